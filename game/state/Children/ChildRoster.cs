using System.Globalization;
using Numbo.Game.State.Serialization;

namespace Numbo.Game.State.Children;

/// <summary>
/// The children who play on this computer and where each one's files are. The first child's files are the ones at
/// the top of the save folder, exactly where a game with one child always kept them, so a folder from before there
/// were several children is that child untouched, and an older game started on the folder still finds them. Every
/// later child has a folder of their own, "children/N". The list is "children.json", which exists only once a
/// second child has been added; without it there is one child, the first.
/// A removed child's files are moved into "removed/", never deleted. The list is written before any folder is
/// moved, so a game stopped at any instant leaves each child's files whole and in one place; a removal cut short
/// is finished at the next start.
/// </summary>
public sealed class ChildRoster
{
    public const int MaxChildren = 6;
    public const string ChildrenFolder = "children";
    public const string RemovedFolder = "removed";

    readonly JsonDataSerializer _serializer;
    readonly ISaveLog _log;
    readonly Func<DateTime> _now;
    ChildrenModel _model = OnlyTheFirst();

    public ChildRoster(string root, ISaveLog? log = null, Func<DateTime>? now = null, JsonDataSerializer? serializer = null)
    {
        Root = root;
        _log = log ?? NullSaveLog.Instance;
        _now = now ?? (() => DateTime.Now);
        _serializer = serializer ?? SaveSerializer.Create(_log);
        SavePath = Path.Combine(root, SaveFileNames.Children);
    }

    public string Root { get; }
    public string SavePath { get; }

    public IReadOnlyList<ChildModel> Children => _model.children;

    /// <summary>Reads the list; no list is one child, the first, and nothing is written for it.</summary>
    public void Load()
    {
        var loaded = SaveFileRecovery.Load<ChildrenModel>(_serializer, SavePath, _log);
        if (loaded.Status == LoadStatus.Missing)
        {
            _model = OnlyTheFirst();
            return;
        }
        _model = loaded.Value ?? FoundOnDisk();
        var fixes = Repair(_model);
        if (loaded.Value is null || fixes.Count > 0 || loaded.NeedsRewrite)
        {
            if (fixes.Count > 0) _log.Warn($"{SavePath} repaired: {string.Join("; ", fixes)}");
            Save();
        }
        FinishRemovals();
    }

    /// <summary>The children listed in the save folder, read without changing anything (for the command line).</summary>
    public static IReadOnlyList<int> Numbers(string root)
    {
        var loaded = SaveSerializer.Create().TryLoad<ChildrenModel>(Path.Combine(root, SaveFileNames.Children));
        return loaded.Value is { } model ? model.children.Where(c => c != null).Select(c => c.n).Where(n => n >= 1).Distinct().ToList() : [1];
    }

    public ChildModel? Find(int n) => _model.children.Find(c => c.n == n);

    /// <summary>The folder of the child's own files.</summary>
    public string FolderOf(ChildModel child) => FolderOf(child.n);

    string FolderOf(int n) => n == 1 ? Root : Path.Combine(Root, ChildrenFolder, n.ToString(CultureInfo.InvariantCulture));

    public bool IsFull => _model.children.Count >= MaxChildren;

    /// <summary>
    /// A new child, with a folder of their own and nothing in it: they start as a fresh install does. The child
    /// playing so far keeps <paramref name="language"/> when they had none of their own. None when the list is full.
    /// </summary>
    public ChildModel? Add(string language, string name = "")
    {
        if (IsFull) return null;
        foreach (var child in _model.children)
            if (child.lang == "") child.lang = language;
        var n = NextNumber();
        var added = new ChildModel { n = n, name = ChildName.Clean(name), lang = language };
        Directory.CreateDirectory(FolderOf(n));
        _model.children.Add(added);
        Save();
        return added;
    }

    /// <summary>
    /// Takes the child off the list and moves their files into "removed/"; returns where they went, or none when
    /// the child is the last one (someone always plays) or not on the list.
    /// </summary>
    public string? Remove(ChildModel child)
    {
        if (_model.children.Count <= 1 || !_model.children.Remove(child)) return null;
        Save();
        return MoveAside(child.n);
    }

    /// <summary>
    /// Starts the child again from nothing while keeping them on the list: their files are moved into "removed/" as a
    /// removed child's are, and an empty folder is left for their new start. Returns where the files went, or none.
    /// </summary>
    public string? Reset(ChildModel child)
    {
        if (!_model.children.Contains(child)) return null;
        var moved = MoveAside(child.n);
        Directory.CreateDirectory(FolderOf(child.n));
        return moved;
    }

    /// <summary>Gives the child a name, or takes it away with an empty one; written at once, like every change to the list.</summary>
    public void Rename(ChildModel child, string name)
    {
        var kept = ChildName.Clean(name);
        if (child.name == kept || !_model.children.Contains(child)) return;
        child.name = kept;
        Save();
    }

    public void SetLanguage(ChildModel child, string language)
    {
        if (child.lang == language) return;
        child.lang = language;
        // Without a list there is one child, whose language is the computer's, kept in "settings.json".
        if (File.Exists(SavePath)) Save();
    }

    public void Save() => _serializer.TrySave(_model, SavePath);

    int NextNumber()
    {
        // A number is never used twice: not while its folder is still there, so no child is given another's files.
        var highest = _model.children.Select(c => c.n).Append(1).Max();
        var folder = Path.Combine(Root, ChildrenFolder);
        if (Directory.Exists(folder))
            foreach (var dir in Directory.EnumerateFileSystemEntries(folder))
                if (int.TryParse(Path.GetFileName(dir), NumberStyles.None, CultureInfo.InvariantCulture, out var used)) highest = Math.Max(highest, used);
        return highest + 1;
    }

    /// <summary>Children's files that are not on the list are from a removal cut short: they go where it would have put them.</summary>
    void FinishRemovals()
    {
        if (Find(1) is null && SaveFileNames.OfEachChild.Any(f => FilesOf(Root, f).Any())) MoveAside(1);
        var folder = Path.Combine(Root, ChildrenFolder);
        if (!Directory.Exists(folder)) return;
        foreach (var dir in Directory.EnumerateDirectories(folder))
            if (int.TryParse(Path.GetFileName(dir), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 1 && Find(n) is null) MoveAside(n);
    }

    string? MoveAside(int n)
    {
        var stamp = _now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = Path.Combine(Root, RemovedFolder, $"child-{n}-{stamp}");
        for (var i = 2; Directory.Exists(target) || File.Exists(target); i++) target = Path.Combine(Root, RemovedFolder, $"child-{n}-{stamp}-{i}");
        try
        {
            Directory.CreateDirectory(Path.Combine(Root, RemovedFolder));
            if (n != 1) Directory.Move(FolderOf(n), target);
            else
            {
                // The first child's files share the top of the folder with the computer's: only theirs move.
                Directory.CreateDirectory(target);
                foreach (var name in SaveFileNames.OfEachChild)
                    foreach (var file in FilesOf(Root, name))
                        File.Move(file, Path.Combine(target, Path.GetFileName(file)));
            }
            _log.Info($"child {n}'s files were moved to {target}");
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // They stay where they are, off the list; the next start tries again.
            _log.Warn($"could not move child {n}'s files to {target}: {e.Message}");
            return null;
        }
    }

    /// <summary>The file and what the saving left beside it (its backup, a damaged copy kept aside).</summary>
    static IEnumerable<string> FilesOf(string folder, string name) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, name + "*").Where(f => Path.GetFileName(f) == name || Path.GetFileName(f).StartsWith(name + ".", StringComparison.Ordinal)).ToList() : [];

    /// <summary>A list that could not be read at all: the first child, and every child whose folder is still there.</summary>
    ChildrenModel FoundOnDisk()
    {
        var found = OnlyTheFirst();
        var folder = Path.Combine(Root, ChildrenFolder);
        if (Directory.Exists(folder))
            foreach (var dir in Directory.EnumerateDirectories(folder).Order(StringComparer.Ordinal))
                if (int.TryParse(Path.GetFileName(dir), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 1)
                    found.children.Add(new ChildModel { n = n });
        _log.Warn($"{SavePath} could not be read; the children are those whose files are in the save folder: {string.Join(", ", found.children.Select(c => c.n))}");
        return found;
    }

    /// <summary>Drops entries that cannot be a child (no number, one taken twice) and keeps at most six.</summary>
    static List<string> Repair(ChildrenModel model)
    {
        var fixes = new List<string>();
        var seen = new HashSet<int>();
        var kept = new List<ChildModel>();
        foreach (var child in model.children)
        {
            if (child is null || child.n < 1 || !seen.Add(child.n)) { fixes.Add("an entry without a child's own number was dropped"); continue; }
            child.name ??= "";
            if (ChildName.Clean(child.name) is var name && name != child.name)
            {
                fixes.Add($"child {child.n}'s name was cut to what a name may hold");
                child.name = name;
            }
            child.lang ??= "";
            if (child.lang != "" && !Settings.SettingsStore.IsLanguageCode(child.lang))
            {
                fixes.Add($"child {child.n}'s language '{child.lang}' is not a language code");
                child.lang = "";
            }
            kept.Add(child);
        }
        if (kept.Count == 0)
        {
            fixes.Add("no child was listed; the first is");
            kept.Add(new ChildModel { n = 1 });
        }
        if (kept.Count > MaxChildren) fixes.Add($"only the first {MaxChildren} children are kept on the list");
        model.children = kept.Take(MaxChildren).ToList();
        return fixes;
    }

    static ChildrenModel OnlyTheFirst() => new() { children = [new ChildModel { n = 1 }] };
}
