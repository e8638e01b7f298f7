using Numbo.Game.UI.Grownups;
using Numbo.Platform.Headless;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Grownups;

/// <summary>A grown-up at the gate, through the pointer: holding a hold button, reading the question and typing its number.</summary>
public static class GrownUps
{
    public const string Question = "Engine/SettingsSystem/" + GrownUpQuestionTemplate.Name;
    public const string Keys = Question + "/Card/Keys";
    public const string Corner = "Engine/SettingsSystem/" + GrownUpCornerTemplate.Name;
    public const string Card = Corner + "/Card";
    public const string SettingsGate = "Engine/SettingsSystem/SettingsPanel/Dimmer/Panel/GrownUps";

    public static void Hold(HeadlessHost host, string gate)
    {
        host.PointerDown(gate);
        host.RunSeconds(2.1f);
        host.PointerUp(gate);
        host.Step();
    }

    /// <summary>The question on screen, read as a grown-up reads it: the number from its written words, the digit on each key.</summary>
    public static (int Number, string[] Keys) Read(HeadlessHost host)
    {
        Assert.True(host.IsVisible(Question + "/Card/Instruction"), "the grown-ups' question is on screen");
        var words = host.Text(Question + "/Card/Instruction")!;
        // The number whose words stand in the sentence; "four hundred" also stands in "four hundred and twelve", so the longest.
        var languages = GameSystems.Languages.Select(l => l.id).ToList();
        var number = Enumerable.Range(GateQuestion.Lowest, GateQuestion.Highest - GateQuestion.Lowest + 1)
            .Select(n => (n, Words: languages.Select(l => NumberWords.Write(n, l)).Where(w => words.Contains(w, StringComparison.Ordinal)).MaxBy(w => w.Length) ?? ""))
            .MaxBy(m => m.Words.Length).n;
        return (number, Enumerable.Range(0, 10).Select(i => host.Text($"{Keys}/Key{i}")!).ToArray());
    }

    /// <summary>Types the number asked, key by key.</summary>
    public static void Answer(HeadlessHost host)
    {
        var (number, keys) = Read(host);
        foreach (var digit in number.ToString(System.Globalization.CultureInfo.InvariantCulture))
            host.Tap($"{Keys}/Key{Array.IndexOf(keys, digit.ToString())}");
    }

    /// <summary>From the menu: the settings, the hold, the right answer, and the corner is open.</summary>
    public static void OpenCorner(HeadlessHost host)
    {
        host.Tap("Engine/SettingsSystem/SettingsButton/Gear");
        host.RunSeconds(0.4f);
        Hold(host, SettingsGate);
        Answer(host);
        host.Step();
        Assert.True(host.IsVisible(Card + "/Title"), "the corner is open");
    }
}
