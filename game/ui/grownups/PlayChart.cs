/*
 * Draws daily play figures as bars and dots over one shared plot area. Build makes the parts once,
 * with a fixed number of day slots; Show keeps the days, works out the left scale and writes the
 * texts; Layout turns the current rect and the kept days into positions. Layout also runs on each
 * LateUpdate, so the chart follows a change of size without another Show. A chart has to come from
 * Build, because Show and Layout index its lists without checking their length.
 */
using System.Globalization;
using Numbo.Game.State.Learning;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Grownups;

/// <summary>
/// The grown-ups' chart of the last fourteen days: a rounded bar for the minutes played each day (its scale on the
/// left), a dot for the share of rounds right at the first try (its scale on the right), the day of the month under
/// each, and nothing at all for a day without play.
/// </summary>
public sealed class PlayChart : Component
{
    const float AxisWidth = 58f;
    const float TopRoom = 78f;
    /// <summary>From this width the legend stands on the title's line.</summary>
    const float LegendBesideTitle = 760f;
    const float BottomRoom = 34f;
    const float Rim = 3f;
    const float Dot = 18f;

    /// <summary>Scene data: built by <see cref="Build"/>.</summary>
    public TextLabel? title;
    public TextLabel? legendMinutes;
    public TextLabel? legendShare;
    public UiImage? legendBar;
    public UiImage? legendDot;
    public TextLabel? empty;
    public List<UiImage> grid = [];
    public List<TextLabel> minuteTicks = [];
    public List<TextLabel> shareTicks = [];
    public List<UiImage> bars = [];
    public List<UiImage> dots = [];
    public List<TextLabel> dayLabels = [];

    /// <summary>
    /// The caller's own list, not a copy: a later change to it would move the bars and dots, but
    /// not the texts or the scale, which only Show sets.
    /// </summary>
    IReadOnlyList<DayFigures> _days = [];
    int _top = 1;

    /// <summary>The minute at the top of the left scale: the longest day rounded up to five, at least five.</summary>
    public int TopMinutes => _top;

    public IReadOnlyList<DayFigures> Days => _days;

    /// <summary>
    /// Pins the chart by its top-left corner but gives it no size; the owner has to set the rect,
    /// since Layout measures everything from it.
    /// </summary>
    public static PlayChart Build(SceneObject parent)
    {
        var obj = new SceneObject("Chart", parent);
        UiPlace.TopLeft(obj);
        var back = obj.Add<UiImage>();
        back.Color = Color.White;
        back.CornerRadius = 24f;
        back.RaycastTarget = false;
        var chart = obj.Add<PlayChart>();
        chart.title = UiPlace.Text(obj, "Title", 24);
        chart.legendBar = UiPlace.Shape(obj, "LegendBar", Palette.Ocean, 4);
        chart.legendMinutes = UiPlace.Text(obj, "LegendMinutes", 20);
        chart.legendDot = UiPlace.Shape(obj, "LegendDot", Palette.Tangerine, Dot / 2);
        chart.legendShare = UiPlace.Text(obj, "LegendShare", 20);
        for (var i = 0; i < 3; i++)
        {
            chart.grid.Add(UiPlace.Shape(obj, "Grid " + i, Palette.Ink with { A = 0.15f }, 1));
            chart.shareTicks.Add(UiPlace.Text(obj, "Share " + i, 18, TextAlign.Left));
            chart.minuteTicks.Add(UiPlace.Text(obj, "Minutes " + i, 18, TextAlign.Right));
        }
        for (var i = 0; i < LearningFigures.ChartDays; i++)
        {
            var rim = UiPlace.Shape(obj, "Bar " + i, Palette.Ink, 8);
            var fill = UiPlace.Shape(rim.SceneObject, "Fill", Palette.Ocean, 6);
            // Stretched and 2 * Rim smaller than its parent, the fill leaves 3 units of ink on
            // each side and follows the bar's size, so Layout places only the rim.
            fill.Get<UiRect>()!.Stretch().SizeDelta = new System.Numerics.Vector2(-2 * Rim, -2 * Rim);
            chart.bars.Add(rim);
        }
        for (var i = 0; i < LearningFigures.ChartDays; i++)
        {
            var rim = UiPlace.Shape(obj, "Dot " + i, Palette.Ink, Dot / 2);
            var fill = UiPlace.Shape(rim.SceneObject, "Fill", Palette.Tangerine, Dot / 2 - Rim);
            fill.Get<UiRect>()!.Stretch().SizeDelta = new System.Numerics.Vector2(-2 * Rim, -2 * Rim);
            chart.dots.Add(rim);
            chart.dayLabels.Add(UiPlace.Text(obj, "Day " + i, 18, TextAlign.Center));
        }
        chart.empty = UiPlace.Text(obj, "Empty", 24, TextAlign.Center);
        return chart;
    }

    /// <summary>Shows the days (oldest first), with the words of the language in force.</summary>
    public void Show(IReadOnlyList<DayFigures> days, Func<string, string> text, string lang)
    {
        _days = days;
        var longest = days.Count == 0 ? 0 : days.Max(d => d.Minutes);
        // Integer division rounds up to a multiple of five: 23 minutes give 27 / 5 * 5 = 25, and
        // 25 stay 25. With no play the sum is 0, and Max keeps the scale at 5, so Layout never
        // divides by zero.
        _top = Math.Max(5, (longest + 4) / 5 * 5);
        // The game runs without the system's cultures, so the months' names come with its texts.
        var months = text("corner_months").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The third of a month reads "3. " plus the month's name in German and "3 " plus the name
        // otherwise. If the text doesn't split into exactly twelve names, the month's number
        // stands in.
        string Date(DateTime d) => d.Day.ToString(CultureInfo.InvariantCulture) + (lang == "de" ? ". " : " ") + (months.Length == 12 ? months[d.Month - 1] : d.Month.ToString(CultureInfo.InvariantCulture));
        var span = days.Count == 0 ? "" : $" ({Date(days[0].Day)} – {Date(days[^1].Day)})";
        if (title is not null) title.Text = text("corner_days") + span;
        if (legendMinutes is not null) legendMinutes.Text = text("corner_minutes");
        if (legendShare is not null) legendShare.Text = text("corner_share");
        if (empty is not null) empty.Text = days.Any(d => d.Played) ? "" : text("corner_no_play");
        string[] minutes = ["0", (_top / 2).ToString(CultureInfo.InvariantCulture), _top.ToString(CultureInfo.InvariantCulture) + " min"];
        string[] shares = ["0 %", "50 %", "100 %"];
        for (var i = 0; i < 3; i++)
        {
            minuteTicks[i].Text = minutes[i];
            shareTicks[i].Text = shares[i];
        }
        // Slots beyond the given days are blanked, so a shorter list leaves no old day numbers
        // behind.
        for (var i = 0; i < dayLabels.Count; i++)
            dayLabels[i].Text = i < days.Count ? days[i].Day.Day.ToString(CultureInfo.InvariantCulture) : "";
        Layout();
    }

    public override void LateUpdate(float dt) => Layout();

    void Layout()
    {
        if (Transform.Rect is not { } rect) return;
        var (w, h) = (rect.Width, rect.Height);
        var beside = w >= LegendBesideTitle;
        Place(title, 20, 12, beside ? w * 0.45f : w - 40, 30);
        // At w = 1000 the legend starts at 470 and is 510 wide, ending 20 short of the right edge;
        // at w = 600 it takes its own line at y = 46, 560 wide.
        var (legendX, legendY, legendW) = beside ? (w * 0.45f + 20, 16f, w * 0.55f - 40) : (20f, 46f, w - 40);
        Place(legendBar, legendX, legendY + 4, 16, 16);
        Place(legendMinutes, legendX + 24, legendY, legendW / 2 - 30, 24);
        Place(legendDot, legendX + legendW / 2, legendY + 3, Dot, Dot);
        Place(legendShare, legendX + legendW / 2 + 26, legendY, legendW / 2 - 26, 24);

        var plotX = AxisWidth;
        var plotW = w - 2 * AxisWidth;
        // With the legend on the title's line the plot starts at 56 instead of 88.
        var plotY = (beside ? TopRoom - 32 : TopRoom) + 10;
        var plotH = h - plotY - BottomRoom;
        for (var i = 0; i < 3; i++)
        {
            // Row 0 is the bottom line, 1 the middle and 2 the top, the order in which Show fills
            // the tick texts.
            var y = plotY + plotH * (1f - i / 2f);
            Place(grid[i], plotX, y - 1, plotW, 2);
            Place(minuteTicks[i], 4, y - 12, AxisWidth - 10, 24);
            Place(shareTicks[i], w - AxisWidth + 6, y - 12, AxisWidth, 24);
        }
        Place(empty, plotX, plotY + plotH / 2 - 16, plotW, 32);

        var slot = plotW / LearningFigures.ChartDays;
        // Bars take 70 % of their slot: a slot of 50 gives 35. The cap of 44 keeps them slim on a
        // wide chart.
        var barW = MathF.Min(slot * 0.7f, 44f);
        for (var i = 0; i < LearningFigures.ChartDays; i++)
        {
            var day = i < _days.Count ? _days[i] : null;
            var cx = plotX + slot * (i + 0.5f);
            // With a top of 25 and a plot 200 high, 15 minutes make a bar of 120.
            var barH = day is null ? 0f : plotH * Math.Min(day.Minutes, _top) / _top;
            bars[i].SceneObject.SetActive(barH > 0f);
            // The least height, 8, leaves 2 units of fill inside the rim, so even a single minute
            // shows its colour. The bar still stands on the bottom line.
            Place(bars[i], cx - barW / 2, plotY + plotH - MathF.Max(barH, 2 * Rim + 2), barW, MathF.Max(barH, 2 * Rim + 2));
            var share = day?.RightShare;
            dots[i].SceneObject.SetActive(share is not null);
            // A share of 0 still gets a dot, centred on the bottom line; only a null share hides
            // it. A share of 0.75 in a plot 200 high puts the centre 50 below the top line.
            if (share is { } s) Place(dots[i], cx - Dot / 2, plotY + plotH * (1f - (float)s) - Dot / 2, Dot, Dot);
            Place(dayLabels[i], cx - slot / 2, plotY + plotH + 6, slot, 24);
        }
    }

    static void Place(Component? part, float x, float y, float w, float h)
    {
        if (part?.Transform.Rect is { } r) UiPlace.Set(r, x, y, w, h);
    }
}
