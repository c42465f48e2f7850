using Forecourt.Engine.UI;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.UI.Windows.Rewards;

/// <summary>Shown once, after the first skin won: how much more a car with it pays.</summary>
public sealed class NewCarWindow : BaseWindowWrapper<NewCarWindow>
{
    private Button? _btnSure;
    private Text? _txtDes;
    private readonly Action _onSure;

    public NewCarWindow() => _onSure = OnSure;

    public override void InitCtrl()
    {
        _btnSure = Util.GetChildControl<Button>(SceneObject, "Root/btnSure");
        _txtDes = Util.GetChildControl<Text>(SceneObject, "Root/img/gold/txtDes");
        _btnSure?.OnClick.AddListener(_onSure);
    }

    public const string BONUS_TEXT = "New cars earn {0}% more coins!";

    /// <summary>
    /// The income bonus in whole percent: "New cars earn 10% more coins!" (the words "new car can
    /// get" … "more coin" of the table, put together, read as broken English).
    /// </summary>
    public void SetData(string str) => RewardControls.SetValue(_txtDes,
        RefLanguage.GetValue(BONUS_TEXT).Replace("{0}", str, StringComparison.Ordinal));

    private void OnSure()
    {
        CloseWindow();
        Send.SendMsg(SendType.NewCarWinClose);
    }
}
