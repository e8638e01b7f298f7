/*
 * Builds a scene in code with one row per Easing value: a name, a thin track and a dot. Build sets
 * up camera, canvas and title, then calls BuildRow for each curve. Nothing here moves a dot; the
 * EasingTrack added to each row does, setting the dot's X from eased progress. The drawn line and
 * the EasingTrack share the same end constants, so path and line match.
 */
using System.Numerics;
using Numbo.Framework.Tween.Easings;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.Scenes;
using Numbo.Platform.UI;

namespace Numbo.Framework.Tween.Demo;

/// <summary>
/// A developer aid: every easing curve side by side, each moving a dot from left to right, so a curve can be
/// chosen by eye. Opened with --scene tween-demo.
/// </summary>
public static class TweenDemoScene
{
    public const string Id = "tween-demo";

    static readonly Color Sky = Color.FromBytes(0x8f, 0xd3, 0xff);
    static readonly Color Ink = Color.FromBytes(0x2b, 0x23, 0x40);
    static readonly Color Track = Color.FromBytes(0xff, 0xff, 0xff, 0x80);
    static readonly Color[] DotColors =
    [
        Color.FromBytes(0xff, 0x6b, 0x6b), Color.FromBytes(0xff, 0xb3, 0x47), Color.FromBytes(0xff, 0xe0, 0x66),
        Color.FromBytes(0x6b, 0xd4, 0x8a), Color.FromBytes(0x5a, 0xa9, 0xff), Color.FromBytes(0xb3, 0x88, 0xff),
    ];

    public const float RowHeight = 22f;
    public const float TopRowY = 262f;
    public const float LabelX = -470f;
    public const float TrackFromX = -250f;
    public const float TrackToX = 430f;
    public const float DotSize = 16f;
    public const float PassSeconds = 2f;

    public static void Register(SceneManager scenes) => scenes.Register(Id, Build);

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera").Add<Camera2D>();
        camera.BackgroundColor = Sky;

        var canvas = new SceneObject("Canvas");
        canvas.Add<Canvas>();

        var title = new SceneObject("Title", canvas);
        title.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(900f, 40f), new Vector2(0f, TopRowY + 36f));
        var titleLabel = title.Add<TextLabel>();
        titleLabel.Text = "Easing curves";
        titleLabel.FontSize = 28f;
        titleLabel.Color = Ink;

        // GetValues sorts by numeric value, here the declaration order, so Linear is row 0. The 25
        // curves fill Y 262 down to 262 - 24 * 22 = -266, and a new curve adds a row below that.
        var curves = Enum.GetValues<Easing>();
        for (var i = 0; i < curves.Length; i++) BuildRow(canvas, curves[i], i);
    }

    static void BuildRow(SceneObject canvas, Easing easing, int index)
    {
        var y = TopRowY - index * RowHeight;
        var row = new SceneObject(easing.ToString(), canvas);
        row.Add<UiRect>().Stretch();

        var name = new SceneObject("Name", row);
        name.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(220f, RowHeight), new Vector2(LabelX, y));
        var label = name.Add<TextLabel>();
        label.Text = easing.ToString();
        label.FontSize = 16f;
        label.Align = TextAlign.Right;
        label.Color = Ink;

        var line = new SceneObject("Track", row);
        // Length is 430 - (-250) = 680, placed at the midpoint, X 90. Back curves carry the dot
        // about a tenth of that length past an end.
        line.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(TrackToX - TrackFromX, 2f), new Vector2((TrackFromX + TrackToX) / 2f, y));
        line.Add<UiImage>().Color = Track;

        var dotObj = new SceneObject("Dot", row);
        var dot = dotObj.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(DotSize, DotSize), new Vector2(TrackFromX, y));
        var image = dotObj.Add<UiImage>();
        // The index wraps, so row 6 takes the first colour again.
        image.Color = DotColors[index % DotColors.Length];
        image.CornerRadius = DotSize / 2f;

        // EasingTrack.Start reads easing and duration once into its Timing, so both must be set
        // before it runs. The rest keeps its 0.6 second default.
        var track = row.Add<EasingTrack>();
        track.easing = easing;
        track.dot = dot;
        track.fromX = TrackFromX;
        track.toX = TrackToX;
        track.duration = PassSeconds;
    }
}
