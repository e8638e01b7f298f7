using Numbo.Framework.Core.Utils;
using Numbo.Game.UI.Voice;
using Numbo.Platform.Input;

namespace Numbo.Tools.VoiceGen;

/// <summary>
/// "lines.tsv" beside a language's clips: the recipe they were made with, then one line per clip (key, source,
/// words). It lets a run skip clips that are already current, and lets a person see what each clip says.
/// </summary>
public sealed class Manifest
{
    const string FileName = "lines.tsv";
    const string RecipePrefix = "# recipe: ";

    readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    public string Recipe { get; private set; } = "";

    public string? Text(string key) => _texts.GetValueOrDefault(key);

    public static Manifest Read(string dir)
    {
        var manifest = new Manifest();
        var file = Path.Combine(dir, FileName);
        if (!File.Exists(file)) return manifest;
        foreach (var line in File.ReadAllLines(file))
        {
            if (line.StartsWith(RecipePrefix, StringComparison.Ordinal)) manifest.Recipe = line[RecipePrefix.Length..];
            else if (line.Split('\t') is [var key, _, var text]) manifest._texts[key] = text;
        }
        return manifest;
    }

    public static void Write(string dir, Voice voice, IEnumerable<VoiceLine> lines)
    {
        Directory.CreateDirectory(dir);
        var rows = lines.OrderBy(l => l.Key, StringComparer.Ordinal).Select(l => $"{l.Key}\t{l.Source}\t{l.Text}");
        var file = Path.Combine(dir, FileName);
        File.WriteAllLines(file + ".tmp", [$"# voice: {voice.Synthesiser}", RecipePrefix + voice.Recipe, .. rows]);
        File.Move(file + ".tmp", file, overwrite: true);
    }
}
