/*
 * Takes a snapshot by walking the view lists of CarsView and the bays of ParksView at the moment
 * of the call; a singleton that does not exist leaves its figures at zero.
 */
namespace Forecourt.Game.Traffic.Views;

/// <summary>What the station on screen shows of its traffic: the cars drawn, where they stand, the bays shown.</summary>
public readonly record struct CarsOnScreen(int Cars, int AtPumps, int AtCheckout, int Bays)
{
    public static CarsOnScreen Count()
    {
        int cars = 0, atPumps = 0, atCheckout = 0, bays = 0;
        if (CarsView.HasInstance)
        {
            Count(CarsView.Instance.noramlViewList, ref cars, ref atPumps, ref atCheckout);
            Count(CarsView.Instance.ghostViewList, ref cars, ref atPumps, ref atCheckout);
        }
        if (ParksView.HasInstance)
        {
            foreach (var bay in ParksView.Instance.itemViewList)
                if (bay.SceneObject.ActiveInHierarchy) bays++;
        }
        return new CarsOnScreen(cars, atPumps, atCheckout, bays);
    }

    private static void Count(List<CarItemView> views, ref int cars, ref int atPumps, ref int atCheckout)
    {
        foreach (var view in views)
        {
            // Free views stay in the lists, so unbound or inactive ones are passed over.
            if (view.carInfo == null || !view.SceneObject.ActiveInHierarchy) continue;
            cars++;
            // Cars in other states, such as Move, count in cars alone, so the total can exceed the
            // two groups: two refueling, one registering and two moving give 5, 2 and 1.
            switch (view.carInfo.CurCarState)
            {
                case CarState.LeftIn or CarState.LeftOut or CarState.RightIn or CarState.RightOut or CarState.WaitRefuel or CarState.Refuel:
                    atPumps++;
                    break;
                case CarState.WaitQueue or CarState.QueueRegister or CarState.Register:
                    atCheckout++;
                    break;
            }
        }
    }
}
