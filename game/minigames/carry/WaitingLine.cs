using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Game.Minigames.Carry;

/// <summary>
/// The waiting line on the grass below the bus. Groups are made ahead into a pool; a line of them walks in
/// from the left, each group as wide as its friends, as many as the view has room for.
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
        var group = pick.template!.Instantiate(SceneObject, $"Group{_pool.Count + _active.Count}");
        group.Init(_controller);
        group.ToPool();
        return group;
    }

    /// <summary>
    /// The window changed shape: the friends waiting in the line stand anew across the view, and those it has no
    /// room for leave the line (as they would not have joined it). False while one walks, is carried or goes back.
    /// </summary>
    public bool Refit()
    {
        foreach (var g in _active)
            if (g.Phase is WaitingGroup.State.WalkingIn or WaitingGroup.State.Dragged or WaitingGroup.State.Returning) return false;
        var waiting = _active.FindAll(g => g.Phase == WaitingGroup.State.Waiting);
        var (leftX, rightX) = ViewEdges();
        var targets = WaitingLineLayout.Layout(waiting.ConvertAll(g => g.Width), spacing, rightX - leftX - 2f * margin, (leftX + rightX) / 2f);
        for (var i = 0; i < waiting.Count; i++)
        {
            if (i < targets.Count)
            {
                waiting[i].Rehome(targets[i]);
                continue;
            }
            _active.Remove(waiting[i]);
            waiting[i].ToPool();
            _pool.Add(waiting[i]);
        }
        return true;
    }

    (float Left, float Right) ViewEdges()
    {
        var cam = _controller?.renderCamera;
        return (cam?.ViewportToWorldPoint(new Vector2(0f, 0.5f)).X ?? -16f, cam?.ViewportToWorldPoint(new Vector2(1f, 0.5f)).X ?? 16f);
    }

    /// <summary>The line walks in from the left; each group can be picked up as soon as it stands in its place.</summary>
    public void Show(int answer)
    {
        if (groups.Count == 0) return;
        var taken = new List<WaitingGroup>();
        for (var i = 0; i < showCount; i++)
        {
            WaitingGroup? g;
            if (_pool.Count > 0)
            {
                g = _pool[^1];
                _pool.RemoveAt(_pool.Count - 1);
            }
            else g = CreateOrNull();
            if (g is not null) taken.Add(g);
        }

        var (leftX, rightX) = ViewEdges();
        var targets = WaitingLineLayout.Layout(taken.ConvertAll(g => g.Width), spacing, rightX - leftX - 2f * margin, (leftX + rightX) / 2f);
        // Those the view has no room for stay in the pool.
        for (var i = taken.Count - 1; i >= targets.Count; i--)
        {
            _pool.Add(taken[i]);
            taken.RemoveAt(i);
        }

        var y = Transform.Position.Y;
        for (var i = 0; i < taken.Count; i++)
        {
            var g = taken[i];
            var w = g.Width;
            // Named by its place in the line, left to right, so a script or a test can find the leftmost group.
            g.SceneObject.Name = "Place" + _active.Count;
            _active.Add(g);
            g.SetPos(new Vector2(leftX - w - w / (i + 1), y));
            g.MoveTo(targets[i], WalkInDuration, 0f, null);
        }
    }
}
