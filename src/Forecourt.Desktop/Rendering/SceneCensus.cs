/*
 * Builds a one-line text about the last frame, joining live counts of cars and bays with the
 * drawing costs in a RenderStats value. Line reads the car and park views only when they have an
 * instance, so a missing view leaves its counts at zero. Count adds both car lists into the same
 * three totals, passed by reference.
 */
using System.Globalization;
using Forecourt.Game.Traffic;
using Forecourt.Game.Traffic.Views;

namespace Forecourt.Desktop.Rendering;

/// <summary>One line on what the last frame showed (cars, bays) and what it cost to draw.</summary>
public static class SceneCensus
{
    /// <param name="uiMissingGlyphs">Glyphs the UI drew that its font lacks; the scene's own are in <paramref name="frame"/>.</param>
    public static string Line(RenderStats frame, int sceneryMerges, int uiMissingGlyphs)
    {
        int cars = 0, parked = 0, queued = 0, bays = 0;
        if (CarsView.HasInstance)
        {
            Count(CarsView.Instance.noramlViewList, ref cars, ref parked, ref queued);
            Count(CarsView.Instance.ghostViewList, ref cars, ref parked, ref queued);
        }
        if (ParksView.HasInstance)
        {
            foreach (var bay in ParksView.Instance.itemViewList)
                if (bay.SceneObject.ActiveInHierarchy) bays++;
        }
        return string.Format(CultureInfo.InvariantCulture,
            "Scene census: {0} cars drawn ({1} at the pumps, {2} at the checkout), {3} bays shown, {4} draw calls, {5} triangles, {6} copies drawn, scenery merged {7} times, {8} glyphs missing",
            cars, parked, queued, bays, frame.DrawCalls, frame.Triangles, frame.Instances, sceneryMerges, frame.MissingGlyphs + uiMissingGlyphs);
    }

    private static void Count(List<CarItemView> views, ref int cars, ref int parked, ref int queued)
    {
        foreach (var view in views)
        {
            // A view without a car, or hidden in the scene, is left out of all three totals.
            if (view.carInfo == null || !view.SceneObject.ActiveInHierarchy) continue;
            cars++;
            // Any other state adds to cars alone: with 3 cars in Refuel, 2 in Register and 5 in
            // states not listed here, the totals are 10, 3 and 2.
            switch (view.carInfo.CurCarState)
            {
                case CarState.LeftIn or CarState.LeftOut or CarState.RightIn or CarState.RightOut or CarState.WaitRefuel or CarState.Refuel:
                    parked++;
                    break;
                case CarState.WaitQueue or CarState.QueueRegister or CarState.Register:
                    queued++;
                    break;
            }
        }
    }
}
