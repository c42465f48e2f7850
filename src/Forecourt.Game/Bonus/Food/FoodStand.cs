using System.Numerics;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Pooling;

namespace Forecourt.Game.Bonus.Food;

/// <summary>Puts the fast-food stand into the station scene, on the green strip between the tiers and the checkout.</summary>
public static class FoodStand
{
    public const string TEMPLATE = "FastFood";
    public static readonly Vector3 POSITION = new(15.3f, 0f, -13.2f);
    public static readonly Vector3 EULER = new(0f, 90f, 0f);
    public static readonly Vector3 SCALE = new(0.8f, 0.8f, 0.8f);

    public static FoodProxy? Place(Transform? environment)
    {
        if (environment == null) return null;
        var stand = ObjectPool.Instance.Get("Env", TEMPLATE, environment, isReset: false);
        if (stand == null) return null;
        stand.Transform.LocalPosition = POSITION;
        stand.Transform.LocalEulerAngles = EULER;
        stand.Transform.LocalScale = SCALE;
        return stand.GetComponent<FoodProxy>();
    }
}
