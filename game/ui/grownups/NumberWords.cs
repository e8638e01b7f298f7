namespace Numbo.Game.UI.Grownups;

/// <summary>A number from 1 to 999 written out in words, in English or German, for the grown-ups' question.</summary>
public static class NumberWords
{
    static readonly string[] EnOnes =
    [
        "", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve",
        "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen",
    ];
    static readonly string[] EnTens = ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    static readonly string[] DeOnes =
    [
        "", "ein", "zwei", "drei", "vier", "fünf", "sechs", "sieben", "acht", "neun", "zehn", "elf", "zwölf",
        "dreizehn", "vierzehn", "fünfzehn", "sechzehn", "siebzehn", "achtzehn", "neunzehn",
    ];
    static readonly string[] DeTens = ["", "", "zwanzig", "dreißig", "vierzig", "fünfzig", "sechzig", "siebzig", "achtzig", "neunzig"];

    /// <summary>The number in the language (German for "de", English for any other).</summary>
    public static string Write(int n, string lang) => lang == "de" ? German(n) : English(n);

    public static string English(int n)
    {
        CheckRange(n);
        var (hundreds, rest) = (n / 100, n % 100);
        if (hundreds == 0) return EnglishBelow100(rest);
        var head = EnOnes[hundreds] + " hundred";
        return rest == 0 ? head : head + " and " + EnglishBelow100(rest);
    }

    public static string German(int n)
    {
        CheckRange(n);
        var (hundreds, rest) = (n / 100, n % 100);
        var head = hundreds == 0 ? "" : DeOnes[hundreds] + "hundert";
        // "eins" stands alone at the end of a number ("hunderteins"); inside one it is "ein" ("einundzwanzig").
        if (rest == 1) return head + "eins";
        if (rest < 20) return head + DeOnes[rest];
        var ones = rest % 10;
        return head + (ones == 0 ? "" : DeOnes[ones] + "und") + DeTens[rest / 10];
    }

    static string EnglishBelow100(int n) =>
        n < 20 ? EnOnes[n] : EnTens[n / 10] + (n % 10 == 0 ? "" : "-" + EnOnes[n % 10]);

    static void CheckRange(int n)
    {
        if (n is < 1 or > 999) throw new ArgumentOutOfRangeException(nameof(n), n, "from 1 to 999");
    }
}
