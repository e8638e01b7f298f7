namespace Numbo.Game.UI.Grownups;

/// <summary>
/// What the grown-ups' gate asks: a three-digit number written in words, to be typed on keys laid out in a new
/// order each time. A child who cannot read the words has one chance in a thousand of typing the digits even with
/// every tap on a key, and copying where a brother or sister tapped gives the wrong digits, because neither the
/// number nor the keys stay where they were.
/// </summary>
public sealed record GateQuestion(int Answer, IReadOnlyList<int> Keys)
{
    public const int Lowest = 100;
    public const int Highest = 999;

    /// <summary>How many of the last numbers asked are never asked again straight away.</summary>
    public const int NotRepeated = 20;

    public string Digits => Answer.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A new question: a number not among <paramref name="recent"/>, and the ten digit keys shuffled.</summary>
    public static GateQuestion Next(Random random, IReadOnlyCollection<int> recent)
    {
        int answer;
        do answer = random.Next(Lowest, Highest + 1);
        while (recent.Contains(answer));
        var keys = Enumerable.Range(0, 10).ToArray();
        random.Shuffle(keys);
        return new GateQuestion(answer, keys);
    }
}
