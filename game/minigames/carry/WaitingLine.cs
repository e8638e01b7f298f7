using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Game.Minigames.Carry;

/// <summary>
/// The waiting line on the grass below the bus. Groups are made ahead into a pool; a line of them walks in
/// from the left, each group as wide as its friends, as many as the view has room for. When a bus has gone the
/// line closes up and new friends walk up behind.
/// </summary>
public sealed class WaitingLine : Component
{
    /// <summary>A group drawing by how many friends stand in it.</summary>
    public sealed class Group
    {
        public int capacity = 1;
        public Template<WaitingGroup>? template;
    }

    public const float WalkInDuration = 2f;
    public const float CloseUpDuration = 1f;

    /// <summary>Scene data.</summary>
    public List<Group> groups = [];
    public int initCount = 10;
    public int showCount = 5;
    public float spacing = 2f;

    /// <summary>Scene data: the line keeps this far from each edge of the view.</summary>
    public float margin = 0.6f;

    readonly List<WaitingGroup> _pool = [];
    readonly List<WaitingGroup> _active = [];
    CarryGameController? _controller;
    int _made;

    public IReadOnlyList<WaitingGroup> ActiveGroups => _active;

    public void Init(CarryGameController controller)
    {
        _controller = controller;
        for (var i = 0; i < initCount; i++) _pool.Add(Create());
    }

    WaitingGroup? CreateOrNull() => groups.Count == 0 ? null : Create();

    WaitingGroup Create()
    {
        var pick = groups[_controller!.Random.Index(groups.Count)];
        var group = pick.template!.Instantiate(SceneObject, $"Group{_made++}");
        group.Init(_controller);
        group.ToPool();
        return group;
    }

    /// <summary>Someone in the line is on the move: walking up, carried, or going back to their place.</summary>
    public bool IsBusy => _active.Exists(g => g.Phase is WaitingGroup.State.WalkingIn or WaitingGroup.State.Dragged or WaitingGroup.State.Returning);

    /// <summary>How many groups stand in their places waiting to be carried, and whether the bus has room for one of them.</summary>
    public (int Count, bool OneFits) WaitingFor(Bus bus)
    {
        var (count, fits) = (0, false);
        foreach (var g in _active)
            if (g.Phase == WaitingGroup.State.Waiting)
            {
                count++;
                fits = fits || bus.HasRoomFor(g.Capacity);
            }
        return (count, fits);
    }

    /// <summary>
    /// The window changed shape: the friends waiting stand anew across the view at once, those it has no room for
    /// leave the line, and those who left it before come back when there is room again. False while one walks,
    /// is carried or goes back.
    /// </summary>
    public bool Refit() => Restand(walk: false);

    /// <summary>Friends walk up to fill the line again (a bus has gone): those waiting close up, newcomers walk in from the left.</summary>
    public bool Refill() => Restand(walk: true);

    /// <summary>The line walks in from the left; each group can be picked up as soon as it stands in its place.</summary>
    public void Show(int answer) => Restand(walk: true);

    /// <summary>Those who rode off on the bus leave the game; new friends come in their place.</summary>
    public void RideAway(IEnumerable<WaitingGroup> riders)
    {
        foreach (var g in riders)
        {
            _active.Remove(g);
            g.SceneObject.Destroy();
        }
    }

    bool Restand(bool walk)
    {
        if (groups.Count == 0 || IsBusy) return false;
        var line = _active.FindAll(g => g.Phase == WaitingGroup.State.Waiting);
        line.Sort((a, b) => a.InitPos.X.CompareTo(b.InitPos.X));
        var standing = line.Count;
        // Behind those waiting: first the friends the line had no room for, then new ones.
        while (line.Count < showCount && Take() is { } newcomer) line.Add(newcomer);

        var (leftX, rightX) = ViewEdges();
        var targets = WaitingLineLayout.Layout(line.ConvertAll(g => g.Width), spacing, rightX - leftX - 2f * margin, (leftX + rightX) / 2f);
        for (var i = line.Count - 1; i >= targets.Count; i--)
        {
            var g = line[i];
            _active.Remove(g);
            g.ToPool();
            _pool.Add(g);
            line.RemoveAt(i);
        }

        var y = Transform.Position.Y;
        for (var i = 0; i < line.Count; i++)
        {
            var g = line[i];
            // Named by its place in the line, left to right, so a script or a test can find the leftmost group.
            g.SceneObject.Name = "Place" + i;
            if (i >= standing)
            {
                _active.Add(g);
                var w = g.Width;
                g.SetPos(new Vector2(leftX - w - w / (i - standing + 1), y));
                g.MoveTo(targets[i], WalkInDuration, 0f, null);
            }
            else if (walk && MathF.Abs(g.InitPos.X - targets[i]) > 0.01f) g.WalkTo(targets[i], CloseUpDuration);
            else g.Rehome(targets[i]);
        }
        return true;
    }

    WaitingGroup? Take()
    {
        if (_pool.Count == 0) return CreateOrNull();
        var g = _pool[^1];
        _pool.RemoveAt(_pool.Count - 1);
        return g;
    }

    (float Left, float Right) ViewEdges()
    {
        var cam = _controller?.renderCamera;
        return (cam?.ViewportToWorldPoint(new Vector2(0f, 0.5f)).X ?? -16f, cam?.ViewportToWorldPoint(new Vector2(1f, 0.5f)).X ?? 16f);
    }
}
