/*
 * Plays two minutes of a full station and follows skins from the car data to the model on the road
 * and the gold paid. A listener on CreateGold sorts payments into plain and worn, while the loop
 * inspects the visible cars once a second. The assertions afterwards compare the two groups.
 */
using Forecourt.Game.Bonus.Skins;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Income;
using Forecourt.Game.Traffic;
using Forecourt.Game.Traffic.Views;
using Forecourt.Tests.UI;

namespace Forecourt.Tests.Bonus.Skins;

/// <summary>Owned skins on the road: only owned ones, in their own model, paying 10 % more per level.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class SkinnedCustomerTests
{
    [Fact]
    public void Customer_cars_wear_only_owned_skins_show_the_skin_model_and_pay_20_percent_more_at_level_2()
    {
        var world = new HudWorld();
        var skins = SkinMgr.Instance.skinInfoList;
        // Only every second skin is owned, so a car wearing one of the others would be caught.
        for (var i = 0; i < skins.Count; i += 2) skins[i].Level = 2;
        var plain = new List<double>();
        var worn = new List<double>();
        var models = new HashSet<string>();
        var indices = new List<int>();
        // Registered before time runs, so no payment is missed.
        Send.Listen(IncomeMessages.CreateGold, made =>
        {
            var car = (CarInfo)made.Car;
            var gold = made.Amount.TurnToDoble();
            if (car.NewSkinInfo == null) plain.Add(gold);
            else
            {
                indices.Add(car.NewSkinInfo.SkinIndex);
                worn.Add(gold);
            }
        });

        for (var s = 0; s < 120; s++)
        {
            world.Host.RunSeconds(1f);
            foreach (var view in CarsView.Instance.noramlViewList)
            {
                if (view.carInfo?.NewSkinInfo is not { } skin) continue;
                // Model names count from 1 and skin indices from 0: index 2 must show
                // CarSkin3(Clone).
                Assert.Equal("CarSkin" + (skin.SkinIndex + 1) + "(Clone)", view.SceneObject.Name);
                models.Add(view.SceneObject.Name);
            }
        }

        // Assert.All passes on an empty list, so these checks make sure that there were cars of
        // both sorts.
        Assert.NotEmpty(models);
        Assert.NotEmpty(worn);
        Assert.NotEmpty(plain);
        Assert.All(indices, i => Assert.True(skins[i].IsUnlock()));
        // Every bay of the fresh station earns the same, so a worn skin shows as the ratio.
        Assert.All(plain, g => Assert.Equal(plain[0], g, 6));
        // Level 2 adds 2 * 10 %, hence the factor 1.2.
        Assert.All(worn, g => Assert.Equal(plain[0] * 1.2, g, 6));
    }
}
