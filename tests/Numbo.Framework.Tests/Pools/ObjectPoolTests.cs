/*
 * Checks the pool that hands out objects by id. Add registers an object and makes it idle, Take
 * moves the oldest idle one of an id to the active list, and GiveBack or TryGiveBack returns it to
 * the end of its queue. When an id has nothing idle, OnPoolEmpty may supply more.
 */
using Numbo.Framework.Pools;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Pools;

public sealed class ObjectPoolTests
{
    /// <summary>
    /// Records the calls the pool makes on it, so a test can tell which pool it joined and how
    /// often it was released.
    /// </summary>
    sealed class Coin(string id) : IPoolObject
    {
        public string ObjId => id;
        public int Activated, Released;
        public ObjectPool? Pool;
        public void InitPoolObject(ObjectPool pool) => Pool = pool;
        public void OnActivated() => Activated++;
        public void OnGivenBack() => Released++;
    }

    [Fact]
    public void Objects_come_out_oldest_first_and_go_back_under_their_id()
    {
        var pool = new ObjectPool();
        var (a, b, c) = (new Coin("coin"), new Coin("coin"), new Coin("star"));
        pool.Add(a);
        pool.Add(b);
        pool.Add(c);
        Assert.Same(pool, a.Pool);
        Assert.Same(a, pool.Take("coin"));
        Assert.Same(b, pool.Take("coin"));
        Assert.Null(pool.Take("coin"));
        Assert.Null(pool.Take("nothing"));
        Assert.Equal([a, b], pool.ActiveObjects);

        var released = new List<IPoolObject>();
        pool.OnGivenBack += released.Add;
        // The oldest active coin goes back, which is a and not b. The star is in the pool but was
        // never taken, so there is nothing to give back for it.
        Assert.True(pool.TryGiveBack("coin"));
        Assert.False(pool.TryGiveBack("star"));
        Assert.Equal([a], released);
        Assert.Equal([b], pool.ActiveObjects);
        Assert.Same(a, pool.Take("coin"));
    }

    [Fact]
    public void Releasing_an_idle_object_again_is_ignored_so_it_is_never_queued_twice()
    {
        var pool = new ObjectPool();
        var a = new Coin("coin");
        pool.Add(a);
        pool.Take("coin");
        pool.GiveBack(a);
        pool.GiveBack(a);
        // Three calls but one release. A second queue entry would let the last Take below hand out
        // the same coin again.
        pool.GiveBack(a);
        Assert.Equal(1, a.Released);
        Assert.Equal(1, pool.IdleCount("coin"));
        Assert.Same(a, pool.Take("coin"));
        Assert.Null(pool.Take("coin"));
    }

    [Theory]
    [InlineData(true, 1, true)]    // the hook added one and says so
    [InlineData(true, 0, false)]   // the hook says yes but added nothing
    [InlineData(false, 1, false)]  // the hook said no
    public void An_empty_queue_asks_the_hook_and_trusts_only_what_is_there(bool answer, int adds, bool expectObject)
    {
        var pool = new ObjectPool();
        var a = new Coin("coin");
        pool.Add(a);
        // Takes the only coin, so that the id is known but has nothing idle when the hook is set.
        pool.Take("coin");
        var asked = new List<string>();
        pool.OnPoolEmpty = id =>
        {
            asked.Add(id);
            for (var i = 0; i < adds; i++) pool.Add(new Coin(id));
            return answer;
        };
        // An object comes out just when the hook both answers true and has added one; in the third
        // case a coin was added, but the false answer still gives null.
        Assert.Equal(expectObject, pool.Take("coin") is not null);
        // The hook is asked once for a Take, even when its yes turns out to be empty.
        Assert.Equal(["coin"], asked);
    }
}
