using Numbo.Framework.Core.Utils;
using Numbo.Game.UI.Voice;
using Numbo.Platform.Input;
using Numbo.Tools.VoiceGen;

// Makes the voice clips for every line the game says, in every shipped language.
//   dotnet run --project tools/voicegen                 make the clips that are missing or out of date
//   dotnet run --project tools/voicegen -- --all        make every clip again
//   dotnet run --project tools/voicegen -- --verify     make every clip in a scratch folder and compare with the committed ones
//   dotnet run --project tools/voicegen -- --measure    figures of the committed clips (duration, loudness, word error rate)
// --resources DIR points at another Resources folder (default: assets/Resources of the repository).

var resources = ArgValue("--resources") ?? FindResources();
if (resources is null || !Directory.Exists(resources))
{
    Console.Error.WriteLine("voicegen: no assets/Resources folder here or above; pass --resources DIR");
    return 2;
}

if (args.Contains("--measure")) return Measure.Run(resources);

var missing = Required().Where(p => !ClipMaker.IsInstalled(p.program)).ToList();
if (missing.Count > 0)
{
    Console.Error.WriteLine("voicegen: missing " + string.Join(", ", missing.Select(m => m.program)));
    Console.Error.WriteLine("  apt-get install -y " + string.Join(' ', missing.Select(m => m.package).Distinct()));
    return 2;
}

var lines = VoiceCatalog.Scan(resources);
var unvoiced = lines.Select(l => l.Lang).Distinct().Where(l => Voice.For(l) is null).ToList();
if (unvoiced.Count > 0)
{
    Console.Error.WriteLine($"voicegen: no voice chosen for {string.Join(", ", unvoiced)}: add one to tools/voicegen/Voice.cs");
    return 2;
}

if (args.Contains("--verify")) return Verify(resources, lines);

var folder = Path.Combine(resources, VoiceClipNames.Folder);
var made = 0;
var kept = 0;
var removed = 0;
foreach (var group in lines.GroupBy(l => l.Lang))
{
    var voice = Voice.For(group.Key)!;
    var dir = Path.Combine(folder, group.Key);
    var manifest = Manifest.Read(dir);
    var stale = args.Contains("--all") || manifest.Recipe != voice.Recipe;
    var todo = group.Where(l => stale || !File.Exists(ClipFile(dir, l)) || manifest.Text(l.Key) != l.Text).ToList();
    Parallel.ForEach(todo, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, line =>
    {
        ClipMaker.Make(line, voice, ClipFile(dir, line));
        Console.WriteLine($"  {line.Lang}/{line.Key}  {line.Text}");
    });
    made += todo.Count;
    kept += group.Count() - todo.Count;
    // A clip no line says any more goes, so the folder holds exactly what the game can play.
    var wanted = group.Select(l => l.Key + ".ogg").ToHashSet();
    foreach (var file in Directory.EnumerateFiles(dir, "*.ogg").Where(f => !wanted.Contains(Path.GetFileName(f))).ToList())
    {
        File.Delete(file);
        removed++;
    }
    Manifest.Write(dir, voice, group);
}
Console.WriteLine($"voicegen: {made} made, {kept} already current, {removed} removed ({lines.Count} lines in {lines.Select(l => l.Lang).Distinct().Count()} languages)");
return 0;

static int Verify(string resources, List<VoiceLine> lines)
{
    var scratch = Directory.CreateTempSubdirectory("voicegen-verify-");
    try
    {
        var differ = new List<string>();
        Parallel.ForEach(lines, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, line =>
        {
            var fresh = ClipFile(Path.Combine(scratch.FullName, line.Lang), line);
            ClipMaker.Make(line, Voice.For(line.Lang)!, fresh);
            var committed = ClipFile(Path.Combine(resources, VoiceClipNames.Folder, line.Lang), line);
            if (!File.Exists(committed) || !File.ReadAllBytes(committed).AsSpan().SequenceEqual(File.ReadAllBytes(fresh)))
                lock (differ) differ.Add($"{line.Lang}/{line.Key}  {line.Text}");
        });
        foreach (var d in differ.Order(StringComparer.Ordinal)) Console.WriteLine("  differs: " + d);
        Console.WriteLine($"voicegen --verify: {lines.Count - differ.Count} of {lines.Count} clips made again byte for byte");
        return differ.Count == 0 ? 0 : 1;
    }
    finally
    {
        scratch.Delete(recursive: true);
    }
}

static string ClipFile(string dir, VoiceLine line) => Path.Combine(dir, line.Key + ".ogg");

static (string program, string package)[] Required() =>
[
    ("text2wave", "festival festvox-us-slt-hts"), ("espeak-ng", "espeak-ng"), ("sox", "sox"), ("oggenc", "vorbis-tools"),
];

string? ArgValue(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

static string? FindResources()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
    {
        var candidate = Path.Combine(dir.FullName, "assets", "Resources");
        if (Directory.Exists(candidate)) return candidate;
    }
    return null;
}
