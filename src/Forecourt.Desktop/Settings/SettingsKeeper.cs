using Forecourt.Desktop.Window;
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Files;
using Forecourt.Game.Core.Settings;

namespace Forecourt.Desktop.Settings;

/// <summary>
/// The desktop settings of one run: read once at the start, applied to the platform services the
/// host built, and changed and saved from this one record. The start and every change of the
/// player's options apply through <see cref="Apply"/>, so the two cannot differ.
/// </summary>
public sealed class SettingsKeeper
{
    private readonly string _dataDir;

    // What the read found wrong, said in the log once the host has built one.
    private readonly List<string> _problems;

    // The file at the start could not be read: it is moved aside, not overwritten, at the first save.
    private bool _damaged;
    private bool _asideRefused;

    private PlatformServices? _services;
    private PlayerLanguage? _language;

    private SettingsKeeper(string dataDir, DesktopSettings settings, bool damaged, List<string> problems)
    {
        _dataDir = dataDir;
        Current = settings;
        _damaged = damaged;
        _problems = problems;
    }

    public DesktopSettings Current { get; private set; }

    public string DataDir => _dataDir;

    /// <summary>Reads the data folder's settings file, once for the run.</summary>
    public static SettingsKeeper Open(string dataDir)
    {
        // Read before the services exist (the window opens with the saved multisampling and place).
        var problems = new List<string>();
        var (settings, damaged) = DesktopSettings.Read(dataDir, problems.Add);
        return new SettingsKeeper(dataDir, settings, damaged, problems);
    }

    /// <summary>
    /// Takes the services the host built: the problems of the read go to their log, the player's
    /// language goes in front of the system's, and the options read at the start are applied as any
    /// later change is.
    /// </summary>
    public PlatformServices Serve(PlatformServices services)
    {
        foreach (var problem in _problems) services.Log.Write(LogLevel.Error, problem);
        _problems.Clear();
        _language = new PlayerLanguage(services.Language);
        _services = services with { Language = _language };
        Apply(Current.Player);
        return _services;
    }

    /// <summary>What the player's options mean to the services: the advert mode, the analytics switch, the language.</summary>
    public void Apply(PlayerOptions options)
    {
        if (_services == null || _language == null) return;
        _services.Ads.SetMode(options.AdMode);
        _services.Analytics.SetEnabled(options.Analytics);
        _language.Choice = PlayerOptionsMgr.LanguageOf(options.Language);
    }

    /// <summary>Hands the player's options to the game; each change the player makes comes back to <see cref="Change"/>.</summary>
    public void Connect(PlayerOptionsMgr options)
    {
        options.Use(Current.Player);
        options.Changed += Change;
    }

    /// <summary>A change the player made in the game: applied to the services, then saved with the rest.</summary>
    public void Change(PlayerOptions options)
    {
        Apply(options);
        Save(Current with { Player = options });
    }

    /// <summary>Where the window was, for the next start; nothing is written when it did not move.</summary>
    public void SavePlacement(WindowPlacement placement)
    {
        if (Current.Window == placement) return;
        Save(Current with { Window = placement });
    }

    // A settings file that cannot be written says so itself; the record stays the run's either way.
    private void Save(DesktopSettings next)
    {
        Current = next;
        if (_damaged) SetDamagedAside();
        if (!_damaged) next.Save(_dataDir);
    }

    // Once, at the first save: the unreadable file is renamed, so nothing of it is lost. When the
    // folder refuses, the changes stay for this run (one line), and the file stays as it was.
    private void SetDamagedAside()
    {
        if (_asideRefused) return;
        var path = Path.Combine(_dataDir, DesktopSettings.FileName);
        if (OwnedFile.KindOf(path) == FileKind.Missing)
        {
            _damaged = false;
            return;
        }
        if (!OwnedFile.TryMoveAside(path, out var aside, out var error))
        {
            _asideRefused = true;
            Runtime.LogError("Settings not saved: the unreadable " + path + " could not be renamed (" + error + "); changes last for this run only");
            return;
        }
        _damaged = false;
        Runtime.LogInfo("Settings: the unreadable " + path + " is kept as " + aside);
    }
}
