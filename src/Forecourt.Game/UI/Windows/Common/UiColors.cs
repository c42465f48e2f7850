/*
 * Holds the colours for the upgrade windows' two-way states, such as can or cannot buy and locked
 * or unlocked. Each is parsed from its hex text by a static initialiser, so drawing code reads a
 * ready value instead of parsing again. The fields are readonly and shared by their readers.
 */
using Forecourt.Engine;
using Forecourt.Game.Core.Tools;

namespace Forecourt.Game.UI.Windows.Common;

/// <summary>The colour texts of the upgrade windows, converted once.</summary>
public static class UiColors
{
    public static readonly Color PetrolCan = ToolMgr.HexToColor("FFD283");
    public static readonly Color PetrolCannot = ToolMgr.HexToColor("D2D2D2");
    public static readonly Color PetrolCostCan = ToolMgr.HexToColor("D68C42");
    public static readonly Color PetrolCostCannot = ToolMgr.HexToColor("B0B0B0");
    /// <summary>
    /// From here down, except for the two Des colours, the texts carry eight digits ending in FF.
    /// </summary>
    public static readonly Color UpgradeCan = ToolMgr.HexToColor("FCCE4BFF");
    public static readonly Color UpgradeCannot = ToolMgr.HexToColor("D8D8D8FF");
    public static readonly Color CardUnlocked = ToolMgr.HexToColor("FAF7F7FF");
    public static readonly Color CardLocked = ToolMgr.HexToColor("ADADADFF");
    public static readonly Color BadgeUnlocked = ToolMgr.HexToColor("FBD600FF");
    public static readonly Color BadgeLocked = ToolMgr.HexToColor("8D8D8DFF");
    public static readonly Color LockDes = ToolMgr.HexToColor("FD7861");
    public static readonly Color UnlockDes = ToolMgr.HexToColor("FFAE66");
    public static readonly Color EarnUp = ToolMgr.HexToColor("FFDC00FF");
    public static readonly Color EarnNormal = ToolMgr.HexToColor("FFFFFFFF");
}
