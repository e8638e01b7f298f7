using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Locale;
using Numbo.Game.State;
using Numbo.Game.State.Children;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Settings;
using Numbo.Game.UI.Children;
using Numbo.Game.UI.Loader;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Settings;

/// <summary>
/// Adding and removing the children who play here, for grown-ups only: the page opens behind the grown-ups'
/// gate every time. A new child starts as a fresh install does; a child removed is asked about once more, and
/// their files are moved aside, never deleted. Removing the child who is playing hands the game to another
/// child first, so nothing of theirs is written after their files have gone.
/// Tapping a child's chip lets a grown-up type their name: Backspace takes a letter away, Enter or "done" keeps the
/// name (written at once), Esc or leaving the page keeps the old one.
/// </summary>
public sealed class ChildrenPage : Component
{
    /// <summary>Scene data.</summary>
    public GrownUpGate? gate;
    public SceneObject? manage;
    public SceneObject? list;
    public SceneObject? fullNote;
    public SceneObject? confirm;
    public SettingsRoundButton? btnBack;
    public SettingsRoundButton? btnAdd;
    public SettingsRoundButton? btnDone;
    public SettingsRoundButton? btnYes;
    public SettingsRoundButton? btnNo;
    /// <summary>Scene data: the question, which names the child.</summary>
    public TextLabel? txtAsk;

    SettingsSystem? _settings;
    readonly List<ChildrenPageTemplate.ChipParts> _chips = [];
    string _typed = "";

    /// <summary>The child whose name is being typed, while it is.</summary>
    public ChildModel? Naming { get; private set; }

    /// <summary>The child the page asks about removing, while it asks.</summary>
    public ChildModel? Asked { get; private set; }

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>True once the gate has been passed on this opening.</summary>
    public bool IsUnlocked => manage is { ActiveSelf: true };

    /// <summary>Raised when a removal took the playing child away and the panel should close.</summary>
    public event Action? OnPlayingChildRemoved;

    static ProgressSystem? Progress => GameEngine.Instance?.GetSystem<ProgressSystem>(false);

    public void Init(SettingsSystem settings)
    {
        _settings = settings;
        Button(btnBack, Close);
        Button(btnAdd, Add);
        Button(btnDone, KeepName);
        Button(btnYes, RemoveAsked);
        Button(btnNo, () => Ask(null));
        if (gate is not null) gate.OnPassed += Unlock;
        SceneObject.SetActive(false);
    }

    static void Button(SettingsRoundButton? button, Action onPressed)
    {
        if (button is null) return;
        button.InitButton();
        button.OnPressed += onPressed;
    }

    public void Open()
    {
        SceneObject.SetActive(true);
        gate?.SceneObject.SetActive(true);
        manage?.SetActive(false);
        Ask(null);
    }

    public void Close()
    {
        CancelNaming();
        SceneObject.SetActive(false);
    }

    public override void Update(float dt)
    {
        if (Naming is null) return;
        var keys = Runtime.Keys;
        _typed = ChildName.Append(_typed, keys.Typed);
        foreach (var key in keys.Presses)
        {
            if (key == Key.Erase) _typed = ChildName.EraseLast(_typed);
            else if (key == Key.Activate)
            {
                KeepName();
                return;
            }
        }
        ShowNaming();
    }

    void StartNaming(ChildModel child)
    {
        if (Naming is not null) KeepName();
        Naming = child;
        _typed = child.name;
        ShowNaming();
    }

    void KeepName()
    {
        if (Naming is { } child) Progress?.Roster.Rename(child, _typed);
        StopNaming();
    }

    /// <summary>Esc while a name is typed: the name stays as it was.</summary>
    public void CancelNaming() => StopNaming();

    /// <summary>
    /// The name as typed so far on its chip, "done" in place of "add a child", and the keys the name's. The chips
    /// are not built again, so the keyboard's focus stays on the chip.
    /// </summary>
    void ShowNaming()
    {
        if (_chips.Find(c => ReferenceEquals(c.Child, Naming)) is not { } parts) return;
        ShowName(parts.Name, _typed + "|");
        Runtime.Keys.TypingInto = parts.Chip;
        ShowFoot();
    }

    void StopNaming()
    {
        if (_chips.Find(c => ReferenceEquals(c.Child, Naming)) is { } parts)
        {
            ShowName(parts.Name, Title(parts.Child));
            if (ReferenceEquals(Runtime.Keys.TypingInto, parts.Chip)) Runtime.Keys.TypingInto = null;
        }
        Naming = null;
        ShowFoot();
    }

    /// <summary>At the page's foot: "done" while a name is typed, else "add a child", or the note that six play here.</summary>
    void ShowFoot()
    {
        var typing = Naming is not null;
        var full = Progress?.Roster.IsFull ?? false;
        btnDone?.SceneObject.SetActive(typing);
        btnAdd?.SceneObject.SetActive(!typing && !full);
        fullNote?.SetActive(!typing && full);
    }

    void Unlock()
    {
        gate?.SceneObject.SetActive(false);
        manage?.SetActive(true);
        Refresh();
    }

    void Add()
    {
        if (Progress is not { } progress || _settings is null) return;
        progress.Roster.Add(_settings.Language);
        Refresh();
    }

    void Ask(ChildModel? child)
    {
        if (child is not null) CancelNaming();
        Asked = child;
        if (child is not null && txtAsk is not null) txtAsk.Text = Text("children_remove_ask").Replace("{0}", Title(child));
        confirm?.SetActive(child is not null);
        if (IsOpen && gate is { } g && !g.SceneObject.ActiveSelf) manage?.SetActive(child is null);
    }

    void RemoveAsked()
    {
        if (Asked is not { } child || Progress is not { } progress) return;
        var playing = ReferenceEquals(child, progress.CurrentChild);
        progress.RemoveChild(child);
        Ask(null);
        Refresh();
        if (!playing) return;
        // The menu showed the child who has gone: the children left say who plays now.
        OnPlayingChildRemoved?.Invoke();
        SceneExit.Leave(progress.Roster.Children.Count > 1 ? WhoIsPlayingScene.Id : Constants.SceneMenu, Constants.SfxTap, null);
    }

    void Refresh()
    {
        foreach (var chip in _chips) chip.Chip.Destroy();
        _chips.Clear();
        if (Progress is not { } progress || list is null) return;
        var children = progress.Roster.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var parts = ChildrenPageTemplate.Chip(list, child, i, ReferenceEquals(child, progress.CurrentChild), children.Count > 1);
            ShowName(parts.Name, Title(child));
            Button(parts.Rename, () => StartNaming(child));
            if (parts.Remove is not null) Button(parts.Remove, () => Ask(child));
            _chips.Add(parts);
        }
        ShowFoot();
    }

    /// <summary>The name on one line of its chip: a long one is drawn smaller rather than run under the number or the minus.</summary>
    void ShowName(TextLabel label, string text)
    {
        label.Text = text;
        var width = Runtime.TextMeasurer.Width(text, ChildrenPageTemplate.NameSize);
        var room = label.Box.Width;
        label.FontSize = width > room ? ChildrenPageTemplate.NameSize * room / width : ChildrenPageTemplate.NameSize;
    }

    /// <summary>The child's name, or "Child 2" for a child a grown-up did not name.</summary>
    static string Title(ChildModel child) =>
        child.name.Length > 0 ? child.name : Text("children_number").Replace("{0}", child.n.ToString(System.Globalization.CultureInfo.InvariantCulture));

    static string Text(string key) => GameEngine.Instance?.GetSystem<LocaleSystem>(false)?.GetText(key) ?? "{0}";
}
