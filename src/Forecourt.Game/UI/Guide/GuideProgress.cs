using Forecourt.Game.Core.Save;
using Forecourt.Game.Economy.Wallet;

namespace Forecourt.Game.UI.Guide;

/// <summary>
/// Which first-minute hints are behind the player, saved as one bit per <see cref="GuideStep"/> under
/// <see cref="GUIDE_DONE"/>. A step is done when the player does what it asks (shown or not) or skips it.
/// </summary>
public static class GuideProgress
{
    public const string GUIDE_DONE = "Guide_Done";
    public const int STEP_COUNT = 5;
    public const int ALL_DONE = (1 << STEP_COUNT) - 1;

    /// <summary>
    /// The saved bits; the first time on a profile they are written: none for a new player, all for
    /// one who has already levelled up (a save from before the guide needs no teaching).
    /// </summary>
    public static int Load()
    {
        if (LocalSave.HasKey(GUIDE_DONE)) return LocalSave.GetInt(GUIDE_DONE, 0) & ALL_DONE;
        var done = GradeMgr.Instance.CurGrade > 1 ? ALL_DONE : 0;
        LocalSave.SetInt(GUIDE_DONE, done);
        return done;
    }

    public static int Bit(GuideStep step) => 1 << (int)step;

    public static bool IsDone(int done, GuideStep step) => (done & Bit(step)) != 0;

    /// <summary>The first step not done, or null when the guide is over.</summary>
    public static GuideStep? Next(int done)
    {
        for (var i = 0; i < STEP_COUNT; i++)
            if ((done & (1 << i)) == 0) return (GuideStep)i;
        return null;
    }

    /// <summary>Adds the steps' bits and saves them; returns the new bits.</summary>
    public static int Mark(int done, int bits)
    {
        var next = (done | bits) & ALL_DONE;
        if (next != done) LocalSave.SetInt(GUIDE_DONE, next);
        return next;
    }
}
