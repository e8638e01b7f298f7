using Raylib_cs;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Platform.Desktop;

/// <summary>
/// The renderer's background picture: which items it holds, and where it must be drawn again.
/// <para>
/// The picture holds the items that stand still or move only now and then (a cloud stepping a pixel every few frames),
/// and with nothing drawn before them that it does not hold; the window is the picture with the other items drawn
/// over it in order. When an item it holds changes, comes, goes or leaves it, the picture is drawn again only there,
/// so a slow cloud behind the trees keeps the trees, the lawn and everything on it in the picture.
/// </para>
/// </summary>
public sealed partial class RaylibRenderer
{
    /// <summary>An item unchanged for this many frames counts as standing still.</summary>
    const int StillFrames = 30;

    /// <summary>
    /// An item that stood still for this many frames before it last changed moves slowly (a drifting cloud moves a
    /// pixel every five frames): the picture keeps it and is drawn again where it was and is. One that changes more
    /// often is drawn over the picture, with everything over it.
    /// </summary>
    const int SlowFrames = 4;

    /// <summary>How many slow steps in a row make a moving item slow enough to join the picture.</summary>
    const int SlowStepsToJoin = 3;

    /// <summary>How many quick steps in a row take an item out of the picture (one irregular step of a cloud does not).</summary>
    const int QuickStepsToLeave = 2;

    readonly BackgroundLayer _background = new();
    readonly DamageRegion _backgroundDamage = new();
    readonly List<Rect> _moving = [], _held = [];

    /// <summary>
    /// A slow drawing joins the picture only over a few of the picture's drawings: each of its steps draws the picture
    /// again there, layer by layer. A cloud lies on the sky, with the trees and the lawn over it kept in the picture; a
    /// breathing friend stands on the hills, the fence and the lawn, and is cheaper drawn over the picture.
    /// </summary>
    const int SlowLayersUnder = 3;

    bool FewUnder(Rect shown)
    {
        var under = 0;
        for (var k = 0; k < _held.Count; k++)
            if (_held[k].Overlaps(shown) && ++under > SlowLayersUnder) return false;
        return true;
    }

    // Whether the picture holds each item of the frame it was last kept for; the other array is the next frame's.
    bool[] _inBackground = new bool[256], _joining = new bool[256];

    /// <summary>For each item of this frame, the item of the last frame drawn in its place, or -1 for a newcomer.</summary>
    int[] _partner = new int[256];

    /// <summary>How many items of the last frame <see cref="_inBackground"/> describes; -1 when the picture must be drawn whole.</summary>
    int _backgroundCount = -1;

    int _backgroundRedraws;
    double _backgroundArea;

    /// <summary>An item of the last frame is gone: where the picture held it, it is drawn again without it.</summary>
    void Gone(int j, Rect window)
    {
        _damage.Add(_previous[j].Bounds, window);
        if (_backgroundCount == _previousCount && _inBackground[j]) _backgroundDamage.Add(_previous[j].Bounds, window);
    }

    /// <summary>
    /// Decides which items of this frame the picture holds and brings the picture up to date: drawn again where what
    /// it holds changed, or whole when it was not kept (a new size or colour) or most of it changed, unless
    /// <paramref name="whole"/> is false (a frame drawn whole anyway), when it waits for the next frame drawn in parts.
    /// Returns whether the frame may start from it.
    /// </summary>
    bool KeepBackground(RenderList list, Rect window, bool whole)
    {
        if (!BackgroundLayer.Available) return false;
        var known = _backgroundCount >= 0 && _backgroundCount == _previousCount;
        if (_joining.Length < _drawnCount) _joining = new bool[_drawn.Length];
        _moving.Clear();
        _held.Clear();
        var any = false;
        for (var i = 0; i < _drawnCount; i++)
        {
            ref readonly var item = ref _drawn[i];
            var partner = known ? _partner[i] : -1;
            var held = partner >= 0 && _inBackground[partner];
            var changed = item.Unchanged == 0;
            // Only what shows matters: a cloud drifting outside the window keeps nothing out of the picture.
            var shown = item.Bounds.Intersect(window);
            var visible = shown.Width > 0 && shown.Height > 0;
            // Kept while it stands still, after a long rest, or while it steps slowly over few layers.
            var steady = held ? !changed || item.Rest >= StillFrames || (item.Pace > -QuickStepsToLeave && FewUnder(shown))
                : item.Unchanged >= StillFrames || (item.Pace >= SlowStepsToJoin && FewUnder(shown));
            for (var m = 0; steady && visible && m < _moving.Count; m++) steady = !_moving[m].Overlaps(shown);
            _joining[i] = steady;
            if (steady)
            {
                any = true;
                if (visible) _held.Add(shown);
            }
            else if (visible) _moving.Add(shown);
            if (!known || (held == steady && !(steady && changed))) continue;
            if (held) _backgroundDamage.Add(_previous[partner].Bounds, window);
            if (steady) _backgroundDamage.Add(item.Bounds, window);
        }
        (_inBackground, _joining) = (_joining, _inBackground);
        _backgroundCount = _drawnCount;
        var retake = !known || _backgroundDamage.Area > FullRedrawShare * window.Width * window.Height;
        if (retake && !whole)
        {
            _backgroundCount = -1;
            return false;
        }
        if (retake)
        {
            _backgroundRedraws++;
            _backgroundArea += 1;
            _background.Begin(_width, _height);
            Raylib.ClearBackground(ToRaylib(list.Background));
            for (var i = 0; i < _drawnCount; i++)
                if (_inBackground[i]) DrawItem(list.Items[i], _drawn[i], null);
            Rlgl.DrawRenderBatchActive();
            _background.End();
        }
        else if (_backgroundDamage.Rects.Count > 0)
        {
            _backgroundArea += _backgroundDamage.Area / (window.Width * (double)window.Height);
            _background.Begin(_width, _height);
            for (var r = 0; r < _backgroundDamage.Rects.Count; r++)
            {
                var area = _backgroundDamage.Rects[r];
                Scissor(area);
                Raylib.ClearBackground(ToRaylib(list.Background));
                for (var i = 0; i < _drawnCount; i++)
                    if (_inBackground[i] && _drawn[i].Bounds.Overlaps(area)) DrawItem(list.Items[i], _drawn[i], area);
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableScissorTest();
            }
            _background.End();
        }
        return any;
    }
}
