using System.Globalization;
using Numbo.Framework.Core.Locale;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State.Children;
using Numbo.Game.State.Learning;
using Numbo.Game.State.Progress;
using Numbo.Game.UI.Art;
using Numbo.Game.UI.Settings;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Grownups;

/// <summary>
/// The grown-ups' corner, opened from the settings through the gate: for the child, each game's level now (and a
/// switch to keep it there), the games played and the share of rounds right at the first try; the chart of the last
/// fourteen days; and the daily play-time limit. It lays itself out for the window: the table beside the chart in a
/// wide window, above it in a narrow one.
/// </summary>
public sealed class GrownUpCorner : Component
{
    /// <summary>Scene data.</summary>
    public UiRect? card;
    public TextLabel? title;
    public SettingsRoundButton? btnClose;
    public List<TextLabel> headers = [];
    public List<Row> rows = [];
    public PlayChart? chart;
    public TextLabel? limitLabel;
    public List<Chip> limits = [];
    /// <summary>Scene data: one chip per child who plays here (shown when there are several), the hold button
    /// before resetting, and the question asked once more before the reset is done.</summary>
    public List<Chip> children = [];
    public GrownUpGate? resetGate;
    public SceneObject? resetAsk;
    public TextLabel? resetText;
    public SettingsRoundButton? btnResetYes;
    public SettingsRoundButton? btnResetNo;

    /// <summary>One game's line of the table.</summary>
    public sealed class Row
    {
        public GameInfo game = null!;
        public UiRect line = null!;
        public TextLabel name = null!;
        public TextLabel level = null!;
        public Chip keep = null!;
        public TextLabel games = null!;
        public TextLabel right = null!;
    }

    /// <summary>A rounded button with a word on it, filled in one colour when chosen.</summary>
    public sealed class Chip
    {
        public SettingsRoundButton button = null!;
        public UiImage face = null!;
        public TextLabel label = null!;
        public int value;
    }

    const float Pad = 24f;
    const float RowHeight = 56f;
    const float HeaderHeight = 34f;
    static readonly float[] Columns = [0f, 76f, 132f, 72f, 112f];   // name takes what is left; level, keep, games, right

    LocaleSystem? _locale;
    Func<ProgressSystem?> _progress = () => null;
    ChildModel? _shown;
    readonly string[] _chipNames = [.. Enumerable.Repeat("", ChildRoster.MaxChildren)];
    readonly string[] _chipNumbers = [.. Enumerable.Repeat("", ChildRoster.MaxChildren)];
    LearningStore? _shownStore;
    Func<DateTime> _now = () => DateTime.Now;
    Action? _tap;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Init(LocaleSystem? locale, Func<ProgressSystem?> progress, Func<DateTime> now, Action? tap)
    {
        _locale = locale;
        _progress = progress;
        _now = now;
        _tap = tap;
        if (locale is not null)
        {
            foreach (var text in SceneObject.GetAllInChildren<LocalizedLabel>(includeInactive: true)) text.InitLocaleText(locale);
            locale.SelectedLang.Subscribe(_ => { if (IsOpen) Refresh(); });
        }
        btnClose?.InitButton();
        if (btnClose is not null) btnClose.OnPressed += Close;
        foreach (var row in rows)
        {
            var shown = row;
            row.keep.button.InitButton();
            row.keep.button.OnPressed += () => ToggleFixed(shown.game.Id);
        }
        foreach (var chip in limits)
        {
            var chosen = chip;
            chip.button.InitButton();
            chip.button.OnPressed += () => SetLimit(chosen.value);
        }
        foreach (var chip in children)
        {
            var place = chip;
            chip.button.InitButton();
            chip.button.OnPressed += () => ShowChild(place.value);
        }
        if (resetGate is not null) resetGate.OnPassed += AskReset;
        btnResetYes?.InitButton();
        if (btnResetYes is not null) btnResetYes.OnPressed += Reset;
        btnResetNo?.InitButton();
        if (btnResetNo is not null) btnResetNo.OnPressed += () => resetAsk?.SetActive(false);
        resetAsk?.SetActive(false);
        SceneObject.SetActive(false);
    }

    /// <summary>Opens on the child playing.</summary>
    public void Open()
    {
        SceneObject.SetActive(true);
        resetAsk?.SetActive(false);
        _shown = _progress()?.CurrentChild;
        _shownStore = null;
        Refresh();
    }

    /// <summary>Shows the figures of the child at <paramref name="place"/> on the list.</summary>
    public void ShowChild(int place)
    {
        if (_progress() is not { } progress || place >= progress.Roster.Children.Count) return;
        _tap?.Invoke();
        _shown = progress.Roster.Children[place];
        _shownStore = null;
        Refresh();
    }

    void AskReset()
    {
        if (resetText is not null) resetText.Text = Text("corner_reset_ask").Replace("{0}", NameOf(_shown), StringComparison.Ordinal);
        resetAsk?.SetActive(true);
    }

    /// <summary>Raised after a child's progress was reset, with the child; the game then starts them again from the menu.</summary>
    public event Action<ChildModel>? OnReset;

    void Reset()
    {
        resetAsk?.SetActive(false);
        if (_progress() is not { } progress || _shown is not { } child) return;
        _tap?.Invoke();
        progress.ResetChild(child);
        _shownStore = null;
        Refresh();
        OnReset?.Invoke(child);
    }

    string NameOf(ChildModel? child) =>
        child is null ? "" : child.name.Length > 0 ? child.name : Text("children_number").Replace("{0}", child.n.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>The shown child's levels and play: the playing child's in memory, another's read from their files once.</summary>
    LearningStore? Store()
    {
        if (_progress() is not { } progress) return null;
        _shown ??= progress.CurrentChild;
        if (ReferenceEquals(_shown, progress.CurrentChild)) return progress.Learning;
        return _shownStore ??= progress.LearningOf(_shown);
    }

    public void Close()
    {
        if (!IsOpen) return;
        _tap?.Invoke();
        SceneObject.SetActive(false);
    }

    void ToggleFixed(string gameId)
    {
        if (Store() is not { } store) return;
        _tap?.Invoke();
        store.SetFixed(gameId, !store.IsFixed(gameId));
        Refresh();
    }

    void SetLimit(int minutes)
    {
        if (Store() is not { } store) return;
        _tap?.Invoke();
        store.DailyLimit = minutes;
        Refresh();
    }

    string Text(string key) => _locale?.GetText(key) ?? key;

    /// <summary>Writes every figure again from the child's learning file.</summary>
    public void Refresh()
    {
        var store = Store();
        var roster = _progress()?.Roster.Children ?? [];
        for (var i = 0; i < children.Count; i++)
        {
            var chip = children[i];
            chip.button.SceneObject.SetActive(roster.Count > 1 && i < roster.Count);
            if (i >= roster.Count) continue;
            _chipNames[i] = NameOf(roster[i]);
            _chipNumbers[i] = roster[i].n.ToString(CultureInfo.InvariantCulture);
            chip.face.Color = ReferenceEquals(roster[i], _shown) ? Palette.Sunflower : Color.White;
        }
        var lang = _locale?.SelectedLang.Value ?? "en";
        foreach (var row in rows)
        {
            row.name.Text = Text(row.game.LabelKey);
            var figures = store is null ? null : LearningFigures.ForGame(store, row.game.Id);
            row.level.Text = figures is null ? "–" : string.Format(CultureInfo.InvariantCulture, "{0} / {1}", figures.Level, store!.TopOf(row.game.Id));
            var isFixed = figures?.Fixed ?? false;
            row.keep.label.Text = Text(isFixed ? "corner_fixed" : "corner_moves");
            row.keep.face.Color = isFixed ? Palette.Sunflower : Palette.MintPale;
            row.games.Text = (figures?.Games ?? 0).ToString(CultureInfo.InvariantCulture);
            row.right.Text = figures?.RightShare is { } share ? Percent(share) : "–";
        }
        var limit = store?.DailyLimit ?? 0;
        foreach (var chip in limits)
        {
            chip.label.Text = chip.value == 0 ? Text("corner_off") : chip.value.ToString(CultureInfo.InvariantCulture) + " min";
            chip.face.Color = chip.value == limit ? Palette.Sunflower : Color.White;
        }
        if (limitLabel is not null)
        {
            var played = (int)((store?.PlayedToday ?? 0) / 60);
            limitLabel.Text = Text("corner_limit").Replace("{0}", played.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
        if (store is not null) chart?.Show(LearningFigures.LastDays(store.Model, _now()), Text, lang);
        Layout();
    }

    /// <summary>A share as a whole percentage, as a grown-up reads it.</summary>
    public static string Percent(double share) => ((int)Math.Round(share * 100, MidpointRounding.AwayFromZero)).ToString(CultureInfo.InvariantCulture) + " %";

    public override void LateUpdate(float dt) => Layout();

    void Layout()
    {
        if (card is null || Get<Canvas>() is not { } canvas) return;
        var size = canvas.Size;
        var (w, h) = (size.X - 2 * 16f, size.Y - 2 * 16f);
        card.SizeDelta = new System.Numerics.Vector2(w, h);
        var top = Pad + 64f;
        Place(btnClose, w - 84f, 12f, 72f, 72f);
        // Along the title: the children's chips when several play here, and the reset button before the close button.
        const float resetW = 190f;
        if (resetGate?.Transform.Rect is { } reset) UiPlace.Set(reset, w - 84f - 16f - resetW, 18f, resetW, 60f);
        var titleW = TitleWidth(w);
        Place(title, Pad, Pad, titleW, 48);
        var shownChips = children.Count(c => c.button.SceneObject.ActiveSelf);
        var chipsX = Pad + titleW + 12f;
        var chipW = shownChips == 0 ? 0f : MathF.Min(130f, (w - 84f - 16f - resetW - 12f - chipsX) / shownChips - 8f);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].button.Transform.Rect is { } r) UiPlace.Set(r, chipsX + i * (chipW + 8f), 20f, chipW, 56f);
            // Many children in a narrow window: each chip shows the child's number, their name when there is room.
            if (i < _chipNames.Length) children[i].label.Text = chipW >= 96f ? _chipNames[i] : _chipNumbers[i];
        }
        if (resetAsk?.Transform.Rect is { } ask) UiPlace.Set(ask, 0f, 0f, w, h);
        var tableH = HeaderHeight + rows.Count * RowHeight;
        var wide = w >= 1.25f * h;
        // A narrow window has the limit's words beside its choices, to leave the chart its height.
        var limitH = wide ? 124f : 76f;
        float tableW, chartX, chartY, chartW, chartH;
        if (wide)
        {
            tableW = MathF.Min(MathF.Max(w * 0.52f, 520f), 760f);
            chartX = Pad + tableW + Pad;
            chartY = top;
            chartW = w - chartX - Pad;
            chartH = h - top - limitH - Pad;
        }
        else
        {
            tableW = w - 2 * Pad;
            chartX = Pad;
            chartY = top + tableH + 12f;
            chartW = w - 2 * Pad;
            chartH = h - chartY - limitH - Pad;
        }
        LayoutTable(Pad, top, tableW);
        if (chart?.Transform.Rect is { } c) UiPlace.Set(c, chartX, chartY, chartW, MathF.Max(chartH, 160f));
        LayoutLimits(chartX, h - Pad - limitH + 8f, chartW, beside: !wide);
    }

    void LayoutTable(float x, float y, float width)
    {
        var nameW = width - Columns.Sum();
        var xs = new float[Columns.Length];
        xs[0] = 12f;
        xs[1] = nameW;
        for (var i = 2; i < Columns.Length; i++) xs[i] = xs[i - 1] + Columns[i - 1];
        var widths = new[] { nameW - 16f, Columns[1], Columns[2], Columns[3], Columns[4] };
        for (var i = 0; i < headers.Count; i++) Place(headers[i], x + xs[i], y, widths[i], HeaderHeight);
        for (var r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            UiPlace.Set(row.line, x, y + HeaderHeight + r * RowHeight, width, RowHeight - 6f);
            Place(row.name, xs[0], 0, widths[0], RowHeight - 6f);
            Place(row.level, xs[1], 0, widths[1], RowHeight - 6f);
            if (row.keep.button.Transform.Rect is { } keep) UiPlace.Set(keep, xs[2] + 4f, 2f, widths[2] - 8f, RowHeight - 10f);
            Place(row.games, xs[3], 0, widths[3], RowHeight - 6f);
            Place(row.right, xs[4], 0, widths[4], RowHeight - 6f);
        }
    }

    void LayoutLimits(float x, float y, float width, bool beside)
    {
        const float gap = 10f;
        var chipW = MathF.Min((width - 4 * gap) / limits.Count, beside ? 96f : 112f);
        var chipsW = limits.Count * chipW + (limits.Count - 1) * gap;
        var chipsX = beside ? x + width - chipsW : x;
        var chipsY = beside ? y : y + 44f;
        if (limitLabel is not null) limitLabel.Wrap = beside;
        Place(limitLabel, x, y, beside ? width - chipsW - 16f : width, beside ? 64f : 36f);
        for (var i = 0; i < limits.Count; i++)
            if (limits[i].button.Transform.Rect is { } r) UiPlace.Set(r, chipsX + i * (chipW + gap), chipsY, chipW, 64f);
    }

    /// <summary>The title's width: its words, and no more when children's chips stand beside it.</summary>
    float TitleWidth(float w) => children.Any(c => c.button.SceneObject.ActiveSelf) ? 300f : w - 2 * Pad - 300f;

    static void Place(Component? part, float x, float y, float w, float h)
    {
        if (part?.Transform.Rect is { } r) UiPlace.Set(r, x, y, w, h);
    }
}
