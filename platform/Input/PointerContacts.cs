using System.Numerics;

namespace Numbo.Platform.Input;

/// <summary>
/// Turns "which pointers are down now, and where" (what a window backend can read each frame) into the
/// down, move and up samples the event system wants: a new id goes down, a moved one moves, a missing one
/// goes up where it was last seen. Call <see cref="Begin"/>, <see cref="Report"/> for every contact, then <see cref="End"/>.
/// </summary>
public sealed class PointerContacts
{
    struct Contact
    {
        public int Id;
        public Vector2 Position;
        public bool Seen;
    }

    readonly List<Contact> _down = [];

    public int DownCount => _down.Count;

    public void Begin()
    {
        for (var i = 0; i < _down.Count; i++)
        {
            var c = _down[i];
            c.Seen = false;
            _down[i] = c;
        }
    }

    public void Report(int id, Vector2 position, PointerQueue queue)
    {
        for (var i = 0; i < _down.Count; i++)
        {
            var c = _down[i];
            if (c.Id != id) continue;
            if (c.Seen) return;  // the same id twice in one frame: the first report stands
            if (c.Position != position) queue.Push(id, PointerPhase.Move, position);
            _down[i] = new Contact { Id = id, Position = position, Seen = true };
            return;
        }
        _down.Add(new Contact { Id = id, Position = position, Seen = true });
        queue.Push(id, PointerPhase.Down, position);
    }

    public void End(PointerQueue queue)
    {
        for (var i = _down.Count - 1; i >= 0; i--)
        {
            if (_down[i].Seen) continue;
            queue.Push(_down[i].Id, PointerPhase.Up, _down[i].Position);
            _down.RemoveAt(i);
        }
    }
}
