using System.Text.Json;
using Forecourt.Engine;
using Forecourt.Engine.Platform;

namespace Forecourt.Game.Services.Config;

public sealed partial class JsonMgr
{
    /// <summary>A group of the "ABtests" object: its path ("ABtests." + name) and its members.</summary>
    public readonly record struct AbGroup(string Path, JsonElement Members);

    /// <summary>Applies "DefaultValues", then the player's A/B group (joining one on the first read).</summary>
    private void ReadyJson(string json)
    {
        Runtime.LogInfo("【JsonMgr】Read");
        JsonDocument document;
        try
        {
            // A lone surrogate escape would make every string read of the document throw.
            document = JsonDocument.Parse(SafeText.CleanJson(json));
        }
        catch (JsonException)
        {
            Runtime.LogError("JObject is null!");
            return;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Runtime.LogError("JObject is null!");
                return;
            }
            if (!root.TryGetProperty(DEFAULT_VALUES, out var defaults) || defaults.ValueKind != JsonValueKind.Object)
            {
                Runtime.LogError("jTokDefaultValue is null!");
                return;
            }
            CoverMembers(defaults);
            IsDocumentRead = true;
            ReadAbTests(root);
            KeepFrequencyOrder();
        }
    }

    private void ReadAbTests(JsonElement root)
    {
        if (m_joinABName == NOT_ADMITTED) return;
        if (m_joinABName.Length == 0)
        {
            var r = Runtime.Random.Range(0, 100);
            if (!(jsonInfo.AB_test_users >= r + 1))
            {
                JoinABName = NOT_ADMITTED;
                Runtime.LogInfo("【JsonMgr】can't Join ABT");
                return;
            }
        }
        if (!root.TryGetProperty(AB_TESTS, out var tests) || tests.ValueKind != JsonValueKind.Object)
        {
            Runtime.LogWarning("JToken is null!");
            return;
        }

        var candidates = new List<AbGroup>();
        foreach (var group in tests.EnumerateObject())
        {
            if (group.Value.ValueKind != JsonValueKind.Object) continue;
            var path = AB_TESTS + "." + group.Name;
            if (path == m_joinABName)
            {
                SaveABTValue(new AbGroup(path, group.Value));
                return;
            }
            candidates.Add(new AbGroup(path, group.Value));
        }
        // A stored group that the document no longer has: the player stays in it, nothing applies.
        if (m_joinABName.Length != 0 || candidates.Count == 0) return;

        var chosen = RandomAB(candidates);
        if (chosen == null) return;
        var joined = chosen.Value;
        JoinABName = joined.Path;
        LogAnalyticsEvent?.Invoke("JoinPanel", "Panel", joined.Path.Substring(AB_TESTS.Length + 1));
        Runtime.LogInfo("【JoinPanel_" + joined.Path + "_Panel】");
        SaveABTValue(joined);
    }

    /// <summary>
    /// Draws a group by its "panel_size" weight: a ← 0 … sum (both ends), the first group whose running
    /// total reaches a. Groups without an integer weight of 0 or more take no part.
    /// </summary>
    public static AbGroup? RandomAB(List<AbGroup> groups)
    {
        var kept = new List<(AbGroup Group, int Weight)>();
        var sum = 0;
        foreach (var group in groups)
        {
            if (!group.Members.TryGetProperty(PANEL_SIZE, out var size)) continue;
            if (size.ValueKind != JsonValueKind.Number || !size.TryGetInt32(out var weight) || weight < 0) continue;
            kept.Add((group, weight));
            sum += weight;
        }
        if (kept.Count == 0) return null;
        var a = Runtime.Random.Range(0, sum + 1);
        var running = 0;
        foreach (var (group, weight) in kept)
        {
            running += weight;
            if (running >= a) return group;
        }
        return null;
    }

    /// <summary>Applies a group's members as if they were "DefaultValues" members.</summary>
    private void SaveABTValue(AbGroup group) => CoverMembers(group.Members);

    private void CoverMembers(JsonElement members)
    {
        foreach (var member in members.EnumerateObject())
            CoverData(DEFAULT_VALUES + "." + member.Name, ValueText(member.Value));
    }

    private static string ValueText(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString() ?? "",
        JsonValueKind.True => bool.TrueString,
        JsonValueKind.False => bool.FalseString,
        _ => value.GetRawText(),
    };
}
