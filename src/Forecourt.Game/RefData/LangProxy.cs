using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Tools;

namespace Forecourt.Game.RefData;

/// <summary>
/// Localises a static UI label: shows the language text of <see cref="key"/> (or of the label's
/// designed text when no key is set) and again whenever the language changes.
/// </summary>
public sealed class LangProxy : Component
{
    /// <summary>The language key, set in the UI design; may be empty.</summary>
    public string key = "";

    private string langKey = "";
    private Text? txt;
    private readonly MsgTable _msgs;

    public LangProxy() => _msgs = new MsgTable().On(SendType.LangChange, Refresh);

    /// <summary>The key actually shown.</summary>
    public string LangKey => langKey;

    protected override void OnCreate()
    {
        txt = GetComponent<Text>();
        langKey = key.Length != 0 ? key : txt?.Value ?? "";
        Refresh();
        _msgs.Register();
    }

    // The label follows the language while it exists, enabled or not; a destroyed one leaves the bus.
    protected override void OnDestroy() => _msgs.Unregister();

    /// <summary>Shows the text of another key from now on (a window reused for several questions).</summary>
    public void SetKey(string newKey)
    {
        langKey = newKey;
        Refresh();
    }

    private void Refresh() => Util.SetText(txt, langKey);
}
