using System.Globalization;
using System.Numerics;
using System.Text;
using Numbo.Game.State.Serialization;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.App;

/// <summary>
/// Scripted pointer input, one step a line: "SECONDS ACTION ARGS". Actions: "tap X Y", "tap @Path/To/Object",
/// "down X Y [ID]", "move X Y [ID]", "up X Y [ID]" (each also "@Path/To/Object [ID]"), "key NAME" (back or esc,
/// tab, shift-tab, left, right, up, down, enter, space; f11 toggles fullscreen as the window's own key does), "hover X Y" (the mouse resting there; "hover off" takes it away),
/// "shot FILE" (a screenshot of that frame), "resize W H" (the window is resized, as a person dragging its corner).
/// Points are window pixels from the top-left corner, as
/// measured on a screenshot. A "#" at the start of a line or after a space starts a comment to the line's end;
/// blank lines are skipped.
/// </summary>
public sealed class InputScript
{
    /// <summary>A tap is a press and a release this far apart.</summary>
    public const float TapLength = 0.05f;

    public sealed record Step(float Time, PointerPhase Phase, Vector2? Point, string? ObjectPath, int PointerId, Key? Key = null, string? Shot = null, (int Width, int Height)? Resize = null, bool Hover = false, bool Fullscreen = false);

    static readonly Dictionary<string, Key> KeyNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["back"] = Key.Back, ["esc"] = Key.Back, ["tab"] = Key.Next, ["shift-tab"] = Key.Previous,
        ["left"] = Key.Left, ["right"] = Key.Right, ["up"] = Key.Up, ["down"] = Key.Down,
        ["enter"] = Key.Activate, ["space"] = Key.Activate,
    };

    /// <summary>The window's own key: fullscreen and back, as the player's F11 toggles it.</summary>
    const string FullscreenKey = "f11";

    public IReadOnlyList<Step> Steps { get; }

    /// <summary>
    /// Sorting is needed even for a script written in order: a tap at 1.00 adds a release at 1.05,
    /// which must come after another line's step at 1.02. OrderBy is stable, so steps at the same
    /// time keep their script order.
    /// </summary>
    InputScript(List<Step> steps) => Steps = steps.OrderBy(s => s.Time).ToList();

    /// <summary>A script is a few kilobytes; the cap stops a huge file from filling the memory before the first frame.</summary>
    public const long MaxFileBytes = 4L * 1024 * 1024;

    /// <summary>Reads a script as save files are read: a plain file only, and never more than <see cref="MaxFileBytes"/> of it.</summary>
    public static (InputScript? Script, string? Error) Load(string file)
    {
        var (bytes, problem) = PlainFile.Read(file, MaxFileBytes);
        if (bytes is null) return (null, $"cannot read the input script {file}: {problem}");
        using var reader = new StringReader(Encoding.UTF8.GetString(bytes));
        var lines = new List<string>();
        while (reader.ReadLine() is { } line) lines.Add(line);
        return Parse(lines, file);
    }

    public static (InputScript? Script, string? Error) Parse(IReadOnlyList<string> lines, string name)
    {
        var steps = new List<Step>();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = WithoutComment(lines[i]).Trim();
            if (line.Length == 0) continue;
            var error = ParseLine(line, steps);
            if (error is not null) return (null, $"{name}:{i + 1}: {error}: \"{line}\"");
        }
        return (new InputScript(steps), null);
    }

    /// <summary>The line up to its comment: a "#" at its start or after a space or tab starts one, to the line's end.</summary>
    static string WithoutComment(string line)
    {
        for (var i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return line[..i];
        return line;
    }

    static string? ParseLine(string line, List<Step> steps)
    {
        var t = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (t.Length < 2 || !TryFloat(t[0], out var time) || time < 0) return "a line starts with the time in seconds";
        var action = t[1].ToLowerInvariant();
        if (action == "tap" && t.Length == 3 && t[2].StartsWith('@') && t[2].Length > 1)
        {
            steps.Add(new Step(time, PointerPhase.Down, null, t[2][1..], 0));
            steps.Add(new Step(time + TapLength, PointerPhase.Up, null, t[2][1..], 0));
            return null;
        }
        if (action == "shot")
        {
            if (t.Length != 3) return "a screenshot needs one file name";
            steps.Add(new Step(time, PointerPhase.Down, null, null, 0, Shot: t[2]));
            return null;
        }
        if (action == "resize")
        {
            if (t.Length != 4 || !int.TryParse(t[2], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                || !int.TryParse(t[3], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
                || !CommandLine.IsWindowSize(w, h))
                return $"a resize is the new width and height in pixels, between {CommandLine.WindowSizeRange}";
            steps.Add(new Step(time, PointerPhase.Down, null, null, 0, Resize: (w, h)));
            return null;
        }
        if (action == "key" && t.Length == 3 && t[2].Equals(FullscreenKey, StringComparison.OrdinalIgnoreCase))
        {
            steps.Add(new Step(time, PointerPhase.Down, null, null, 0, Fullscreen: true));
            return null;
        }
        if (action == "key")
        {
            if (t.Length != 3 || !KeyNames.TryGetValue(t[2], out var key))
                return $"a key is one of {string.Join(", ", KeyNames.Keys)}, {FullscreenKey}";
            steps.Add(new Step(time, PointerPhase.Down, null, null, 0, key));
            return null;
        }
        if (action == "hover")
        {
            if (t.Length == 3 && t[2].Equals("off", StringComparison.OrdinalIgnoreCase))
            {
                steps.Add(new Step(time, PointerPhase.Move, null, null, 0, Hover: true));
                return null;
            }
            if (t.Length != 4 || !TryFloat(t[2], out var hx) || !TryFloat(t[3], out var hy)) return "hover wants a point, X and Y, or \"off\"";
            steps.Add(new Step(time, PointerPhase.Move, new Vector2(hx, hy), null, 0, Hover: true));
            return null;
        }
        PointerPhase? phase = action switch { "down" => PointerPhase.Down, "move" => PointerPhase.Move, "up" => PointerPhase.Up, "tap" => PointerPhase.Down, _ => null };
        if (phase is null) return $"unknown action \"{t[1]}\" (tap, down, move, up, key, hover, shot, resize)";
        if (action != "tap" && t[2].StartsWith('@') && t[2].Length > 1 && t.Length <= 4)
        {
            var pointer = 0;
            if (t.Length == 4 && !int.TryParse(t[3], NumberStyles.None, CultureInfo.InvariantCulture, out pointer)) return "the pointer id is a whole number";
            steps.Add(new Step(time, phase.Value, null, t[2][1..], pointer));
            return null;
        }
        if (t.Length is < 4 or > 5 || !TryFloat(t[2], out var x) || !TryFloat(t[3], out var y)) return "a point is two numbers, X and Y";
        var id = 0;
        if (t.Length == 5 && (!int.TryParse(t[4], NumberStyles.None, CultureInfo.InvariantCulture, out id) || action == "tap"))
            return "the pointer id is a whole number (not for tap)";
        steps.Add(new Step(time, phase.Value, new Vector2(x, y), null, id));
        if (action == "tap") steps.Add(new Step(time + TapLength, PointerPhase.Up, new Vector2(x, y), null, 0));
        return null;
    }

    /// <summary>
    /// float.TryParse accepts "NaN" and turns "1e99" into infinity. A NaN time would never count as
    /// due and would hold up the steps behind it.
    /// </summary>
    static bool TryFloat(string s, out float v) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);

    /// <summary>Hands the host the samples due at each frame, by the game's clock.</summary>
    public Func<long, IEnumerable<PointerSample>> Player(Runtime runtime, float? fixedDt, Action<string>? onShot = null, Action<int, int>? onResize = null, Action<Vector2?>? onHover = null, Action? onFullscreen = null)
    {
        var next = 0;
        var render = new RenderList();
        // One list for every frame: the host reads a frame's samples before it asks for the next.
        var result = new List<PointerSample>();
        return frame => Due(frame);

        IEnumerable<PointerSample> Due(long frame)
        {
            var now = fixedDt is { } dt ? frame * dt : (float)runtime.Time.RealtimeSinceStartup;
            result.Clear();
            while (next < Steps.Count && Steps[next].Time <= now)
            {
                var step = Steps[next++];
                if (step.Shot is { } shot)
                {
                    onShot?.Invoke(shot);
                    continue;
                }
                if (step.Hover)
                {
                    onHover?.Invoke(step.Point is { } h ? new Vector2(h.X, runtime.Screen.Height - h.Y) : null);
                    continue;
                }
                if (step.Fullscreen)
                {
                    onFullscreen?.Invoke();
                    continue;
                }
                if (step.Resize is { } size)
                {
                    onResize?.Invoke(size.Width, size.Height);
                    continue;
                }
                if (step.Key is { } key)
                {
                    runtime.Keys.Press(key);
                    continue;
                }
                if (Resolve(step) is { } p) result.Add(new PointerSample(step.PointerId, step.Phase, p));
                else runtime.Log.Warn($"input script: no object at \"{step.ObjectPath}\" at {step.Time:0.###} s");
            }
            // Most frames have nothing due: an empty array's enumerator is shared, a list's would be boxed anew.
            return result.Count == 0 ? Array.Empty<PointerSample>() : result;
        }

        Vector2? Resolve(Step step)
        {
            if (step.Point is { } p) return new Vector2(p.X, runtime.Screen.Height - p.Y);
            var o = runtime.Scenes.ActiveScene.Find(step.ObjectPath!) ?? runtime.Scenes.PersistentScene.Find(step.ObjectPath!);
            if (o is null) return null;
            render.Build(runtime);
            return ScreenBounds.Of(render, o)?.Center;
        }
    }
}
