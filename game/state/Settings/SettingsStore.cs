using System.Text.RegularExpressions;
using Numbo.Game.State.Models;
using Numbo.Game.State.Serialization;

namespace Numbo.Game.State.Settings;

/// <summary>Reads and writes "settings.json": effects, music and language, with defaults on the first run.</summary>
public sealed partial class SettingsStore
{
    readonly JsonDataSerializer _serializer;
    readonly ISaveLog _log;

    public SettingsStore(string folder, ISaveLog? log = null, JsonDataSerializer? serializer = null)
    {
        _log = log ?? NullSaveLog.Instance;
        _serializer = serializer ?? SaveSerializer.Create(_log);
        SavePath = Path.Combine(folder, SaveFileNames.Settings);
    }

    public string SavePath { get; }

    public SettingsSystem.SaveModel Model { get; private set; } = new();

    /// <summary>
    /// Reads the file; a missing or unusable one gives the defaults, which are written at once. On the very first
    /// start (no file at all) the language is <paramref name="firstStartLanguage"/>'s; afterwards the file's.
    /// </summary>
    public void Load(Func<string>? firstStartLanguage = null)
    {
        var loaded = SaveFileRecovery.Load<SettingsSystem.SaveModel>(_serializer, SavePath, _log);
        Model = loaded.Value ?? new SettingsSystem.SaveModel();
        if (loaded.Status == LoadStatus.Missing && firstStartLanguage is not null) Model.lang = firstStartLanguage();
        var rewrite = loaded.Value == null || loaded.NeedsRewrite;
        if (!IsLanguageCode(Model.lang))
        {
            // The language names a text file, so only a plain language code is taken from the file; the backup's
            // language is the child's last good choice.
            var kept = loaded.Value == null ? null : SaveFileRecovery.KeepBeforeRepair(_serializer, SavePath, loaded.FromBackup);
            var older = loaded.FromBackup ? null : _serializer.TryLoad<SettingsSystem.SaveModel>(AtomicFile.BackupPath(SavePath)).Value?.lang;
            var lang = IsLanguageCode(older) ? older! : SettingsSystem.SaveModel.DefaultLanguage;
            _log.Warn($"{SavePath}: language '{Model.lang}' is not a language code, using \"{lang}\"" +
                (IsLanguageCode(older) ? " from its backup" : "") + (kept == null ? "" : $"; the original is kept as {kept}"));
            Model.lang = lang;
            rewrite = true;
        }
        if (rewrite) Save();
    }

    public void Save() => _serializer.TrySave(Model, SavePath);

    public static bool IsLanguageCode(string? code) => code != null && LanguageCode().IsMatch(code);

    [GeneratedRegex("^[A-Za-z]{2,3}([-_][A-Za-z0-9]{2,8})?$")]
    private static partial Regex LanguageCode();
}
