using Forecourt.Engine.UI;
using Forecourt.Game.Services.Analytics;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.UI.Windows.Services;

/// <summary>
/// The desktop's stand-in for the platform's rating screen: one to five stars, whose answer goes to
/// analytics as "rating_stars" with "stars". "Not now" answers nothing.
/// </summary>
public sealed class StarRatingWindow : BaseWindowWrapper<StarRatingWindow>
{
    public const int STAR_COUNT = 5;
    public const string EVENT = "rating_stars";

    public override void InitCtrl()
    {
        for (var i = 1; i <= STAR_COUNT; i++)
        {
            var stars = i;
            SceneObject.Find("Bg/Stars/star" + i)?.GetComponent<Button>()?.OnClick.AddListener(() => Rate(stars));
        }
        SceneObject.Find("Bg/btnClose")?.GetComponent<Button>()?.OnClick.AddListener(CloseWindow);
    }

    public void Rate(int stars)
    {
        AnalyticsMgr.Instance.Log_App_Event(EVENT, Math.Clamp(stars, 1, STAR_COUNT), "stars");
        CloseWindow();
    }
}
