/*
 * Feeds PointerContacts the contacts that are down in each frame and checks the samples it derives
 * by comparing them with the frame before.
 */
using System.Numerics;
using Numbo.Platform.Input;

namespace Numbo.Platform.Tests.Input;

public sealed class PointerContactsTests
{
    /// <summary>
    /// Reports go between Begin and End, since a missing id is known only once the reports are
    /// over. The queue is new per call, so the result holds this frame's samples alone.
    /// </summary>
    static List<string> Frame(PointerContacts contacts, params (int Id, float X)[] down)
    {
        var queue = new PointerQueue();
        contacts.Begin();
        foreach (var (id, x) in down) contacts.Report(id, new Vector2(x, 0), queue);
        contacts.End(queue);
        return queue.Samples.Select(s => $"{s.PointerId}:{s.Phase}:{s.Position.X}").ToList();
    }

    [Fact]
    public void What_is_down_each_frame_becomes_downs_moves_only_when_moved_and_ups_where_last_seen()
    {
        // One instance serves the whole test, as each expected list builds on the frame before.
        var contacts = new PointerContacts();
        Assert.Equal(["0:Down:10"], Frame(contacts, (0, 10)));
        Assert.Empty(Frame(contacts, (0, 10)));
        Assert.Equal(["0:Move:12", "2:Down:50"], Frame(contacts, (0, 12), (2, 50)));
        Assert.Equal(["2:Move:55", "0:Up:12"], Frame(contacts, (2, 55), (2, 99)));   // a repeated id keeps its first report
        Assert.Equal(["2:Up:55"], Frame(contacts));
        Assert.Equal(0, contacts.DownCount);
    }
}
