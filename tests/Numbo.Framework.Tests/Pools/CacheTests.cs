/*
 * Checks that the template pool makes copies when needed, reuses returned ones and can hide them
 * while idle. The constructor sets up a host, a camera and a template whose copies can be seen,
 * hit and counted. Tests take items and give them back, then look at ActiveItems, the counts and
 * the children of the shared parent. The hiding test also taps the screen to see whether an item
 * reacts.
 */
using System.Numerics;
using Numbo.Framework.Pools;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Pools;

public sealed class CacheTests : IDisposable
{
    readonly TempDir _dir = new();
    readonly HeadlessHost _host;
    readonly SceneObject _parent;
    readonly Template _template;

    public CacheTests()
    {
        _host = new HeadlessHost(_dir.Path);
        new SceneObject("Camera").Add<Camera2D>();
        _parent = new SceneObject("Items");
        _template = new Template("Dot", o =>
        {
            // 100 x 100 sprite pixels with the pivot in the middle; a copy left at the origin
            // therefore lies under a tap at the centre of the window.
            o.Add<SpriteView>().Sprite = new Sprite("dot", null, new Vector2(100, 100), new Vector2(50, 50));
            o.Add<BoxCollider2D>();
            o.Add<Counter>();
        });
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Value shows whether the take and give-back callbacks ran on an item, Presses whether a tap
    /// reached it.
    /// </summary>
    sealed class Counter : Component, IPointerDownHandler
    {
        public int Value;
        public int Presses;
        public void OnPointerDown(PointerEventData eventData) => Presses++;
    }

    [Fact]
    public void Items_taken_back_are_reused_oldest_first_and_no_new_copy_is_made()
    {
        var cache = new TemplatePool<Counter>(_template, _parent);
        var created = new List<Counter>();
        cache.OnCreate += created.Add;
        for (var i = 0; i < 3; i++) cache.Take(c => c.Value = 7);
        // Copied to a list because ActiveItems empties as soon as the items go back.
        var first = cache.ActiveItems.ToList();

        var reset = new List<Counter>();
        cache.GiveBackAll(c => { c.Value = 0; reset.Add(c); });
        Assert.Equal(first, reset);
        Assert.Empty(cache.ActiveItems);
        Assert.All(first, c => Assert.Equal(0, c.Value));

        cache.Take(null);
        // Three items are idle and two are taken, so CreatedCount stays at 3 and the two given
        // back first come out again.
        cache.Take(null);
        Assert.Equal(3, cache.CreatedCount);
        Assert.Equal(first, created);
        Assert.Equal(first.Take(2), cache.ActiveItems);
        // The third item is idle but remains a child of the parent, so there are still three.
        Assert.Equal(3, _parent.Children.Count);
        Assert.All(_parent.Children, c => Assert.Equal("Dot(Clone)", c.Name));
    }

    [Fact]
    public void Reserve_makes_copies_ahead_that_are_not_yet_idle()
    {
        var cache = new TemplatePool<Counter>(_template, _parent);
        var seen = 0;
        cache.Reserve(4, _ => seen++);
        // Four callbacks and four copies, but none counted as idle: a reserved copy does not enter
        // that count by being made.
        Assert.Equal((4, 4, 0), (seen, cache.CreatedCount, cache.IdleCount));
    }

    [Fact]
    public void Hidden_idle_items_are_neither_drawn_nor_tapped_until_used_again()
    {
        var cache = new TemplatePool<Counter>(_template, _parent) { HideIdle = true };
        cache.Take(null);
        var item = cache.ActiveItems[0];
        cache.GiveBackAll(null);
        Assert.False(item.SceneObject.ActiveSelf);
        // The tap lands where the item was, so zero presses means that hiding also takes it out of
        // hit testing.
        _host.Tap(_host.ScreenPoint(Vector3.Zero));
        Assert.Equal(0, item.Presses);

        cache.Take(null);
        Assert.True(item.SceneObject.ActiveSelf);
        _host.Tap(_host.ScreenPoint(Vector3.Zero));
        Assert.Equal(1, item.Presses);
    }
}
