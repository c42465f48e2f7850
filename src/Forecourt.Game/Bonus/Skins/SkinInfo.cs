/*
 * Keeps one skin's level in memory and in the save, and posts NewSkinChange whenever the Level
 * setter runs. AddLevel goes through that setter, so a win is stored and announced before
 * UnlockNewSkin goes out. The pay factor and label texts are computed from the level on request.
 */
using System.Globalization;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Save;

namespace Forecourt.Game.Bonus.Skins;

/// <summary>One car skin and its level; level 0 is not owned, each level adds 10 % to a car's pay.</summary>
public sealed class SkinInfo
{
    public const float GOLD_FACTOR = 0.1f;
    public const string NEW_SKIN_LEVEL = "New_Skin_Level";

    private readonly int m_skinIndex;
    private readonly string _saveKey;
    private int m_level;

    public SkinInfo(int skinIndex)
    {
        m_skinIndex = skinIndex;
        _saveKey = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", NEW_SKIN_LEVEL, skinIndex);
        // Written to the field, not the property, so loading posts no message and saves nothing
        // back.
        m_level = LocalSave.GetInt(_saveKey, 0);
    }

    public int SkinIndex => m_skinIndex;

    public int Level
    {
        get => m_level;
        set
        {
            m_level = value;
            LocalSave.SetInt(_saveKey, value);
            Send.SendMsg(SendType.NewSkinChange, this);
        }
    }

    public bool IsUnlock() => m_level > 0;

    public void AddLevel()
    {
        Level = m_level + 1;
        // Only the step from 0 to 1 unlocks; from 1 to 2 NewSkinChange goes out alone.
        if (m_level == 1) Send.SendMsg(SendType.UnlockNewSkin, this);
    }

    public float GetFactor() => m_level * GOLD_FACTOR;

    /// <summary>The income bonus in whole percent: level 3 gives "30".</summary>
    public string GetFactorToString() => (m_level * 10).ToString(CultureInfo.InvariantCulture);

    public string GetFactorDes() => "<sprite=1>x" + GetFactorToString() + "%";

    public string GetLevelDes() => "Lv " + m_level.ToString("00", CultureInfo.InvariantCulture);
}
