/*
 * Spells a whole number as words in one of seven languages, so that GrownUpQuestion can show its
 * answer in writing. Write picks the method by exact language code, and a code it doesn't list
 * falls to English. Each language method first checks the range, then splits the number into
 * hundreds and a rest below 100, looks both up in its tables and joins them by that language's
 * rules. The tables are indexed by the number or digit itself, so their order and their leading
 * slots must stay as they are. Nothing is changed between calls.
 */
namespace Numbo.Game.UI.Grownups;

/// <summary>A number from 1 to 999 written out in words, in each language of the game, for the grown-ups' question.</summary>
public static class NumberWords
{
    /// <summary>
    /// Index is the number, 1 to 19; from 20 on, words are put together from EnTens and this table.
    /// </summary>
    static readonly string[] EnOnes =
    [
        "", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve",
        "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen",
    ];
    /// <summary>
    /// Index is the tens digit. Slots 0 and 1 only hold the places, since numbers below 20 come
    /// from EnOnes.
    /// </summary>
    static readonly string[] EnTens = ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    /// <summary>
    /// Slot 1 is "ein", the form used inside a number, as in "einhundert"; German writes a final
    /// "eins" itself.
    /// </summary>
    static readonly string[] DeOnes =
    [
        "", "ein", "zwei", "drei", "vier", "fünf", "sechs", "sieben", "acht", "neun", "zehn", "elf", "zwölf",
        "dreizehn", "vierzehn", "fünfzehn", "sechzehn", "siebzehn", "achtzehn", "neunzehn",
    ];
    static readonly string[] DeTens = ["", "", "zwanzig", "dreißig", "vierzig", "fünfzig", "sechzig", "siebzig", "achtzig", "neunzig"];

    /// <summary>
    /// Slots 10 to 19 serve twice: alone, and after "soixante" and "quatre-vingt" for the seventies
    /// and nineties.
    /// </summary>
    static readonly string[] FrOnes =
    [
        "", "un", "deux", "trois", "quatre", "cinq", "six", "sept", "huit", "neuf", "dix", "onze", "douze", "treize",
        "quatorze", "quinze", "seize", "dix-sept", "dix-huit", "dix-neuf",
    ];
    /// <summary>
    /// Ends at 60 because FrenchBelow100 returns for 70, 80 and 90 before it reads this table.
    /// </summary>
    static readonly string[] FrTens = ["", "", "vingt", "trente", "quarante", "cinquante", "soixante"];

    /// <summary>
    /// Runs to 29, since the twenties are single words in Spanish; Spanish relies on this with its
    /// limit of 30.
    /// </summary>
    static readonly string[] EsOnes =
    [
        "", "uno", "dos", "tres", "cuatro", "cinco", "seis", "siete", "ocho", "nueve", "diez", "once", "doce", "trece",
        "catorce", "quince", "dieciséis", "diecisiete", "dieciocho", "diecinueve", "veinte", "veintiuno", "veintidós",
        "veintitrés", "veinticuatro", "veinticinco", "veintiséis", "veintisiete", "veintiocho", "veintinueve",
    ];
    static readonly string[] EsTens = ["", "", "", "treinta", "cuarenta", "cincuenta", "sesenta", "setenta", "ochenta", "noventa"];
    /// <summary>
    /// Slot 1 is "ciento", for 101 to 199; exactly 100 is handled in Spanish.
    /// </summary>
    static readonly string[] EsHundreds =
    [
        "", "ciento", "doscientos", "trescientos", "cuatrocientos", "quinientos", "seiscientos", "setecientos", "ochocientos", "novecientos",
    ];

    static readonly string[] ItOnes =
    [
        "", "uno", "due", "tre", "quattro", "cinque", "sei", "sette", "otto", "nove", "dieci", "undici", "dodici", "tredici",
        "quattordici", "quindici", "sedici", "diciassette", "diciotto", "diciannove",
    ];
    /// <summary>
    /// Each word ends in one vowel, which Italian cuts off before "uno" and "otto".
    /// </summary>
    static readonly string[] ItTens = ["", "", "venti", "trenta", "quaranta", "cinquanta", "sessanta", "settanta", "ottanta", "novanta"];

    static readonly string[] PtOnes =
    [
        "", "um", "dois", "três", "quatro", "cinco", "seis", "sete", "oito", "nove", "dez", "onze", "doze", "treze",
        "quatorze", "quinze", "dezesseis", "dezessete", "dezoito", "dezenove",
    ];
    static readonly string[] PtTens = ["", "", "vinte", "trinta", "quarenta", "cinquenta", "sessenta", "setenta", "oitenta", "noventa"];
    static readonly string[] PtHundreds =
    [
        "", "cento", "duzentos", "trezentos", "quatrocentos", "quinhentos", "seiscentos", "setecentos", "oitocentos", "novecentos",
    ];

    static readonly string[] NlOnes =
    [
        "", "een", "twee", "drie", "vier", "vijf", "zes", "zeven", "acht", "negen", "tien", "elf", "twaalf", "dertien",
        "veertien", "vijftien", "zestien", "zeventien", "achttien", "negentien",
    ];
    static readonly string[] NlTens = ["", "", "twintig", "dertig", "veertig", "vijftig", "zestig", "zeventig", "tachtig", "negentig"];

    /// <summary>One word: "centoventitré"; a ten loses its vowel before "uno" and "otto" (ventuno, ventotto), and a final "tre" takes its accent.</summary>
    public static string Italian(int n)
    {
        CheckRange(n);
        var (hundreds, rest) = (n / 100, n % 100);
        var head = hundreds == 0 ? "" : (hundreds == 1 ? "" : ItOnes[hundreds]) + "cento";
        if (rest == 0) return head;
        string tail;
        if (rest < 20) tail = ItOnes[rest];
        else
        {
            var (tens, ones) = (ItTens[rest / 10], rest % 10);
            tail = ones is 1 or 8 ? tens[..^1] + ItOnes[ones] : tens + ItOnes[ones];
        }
        // Swaps the last three letters for the accented form: 23 gives "ventitré" and 103
        // "centotré". 13 is left out because "tredici" doesn't end in "tre", and 3 alone stays
        // "tre".
        if (rest % 10 == 3 && rest != 13 && n > 3) tail = tail[..^3] + "tré";
        // "cento" keeps its vowel before "otto" and "ottanta" only in careful speech: "centotto", "centottanta".
        if (head.Length > 0 && tail.StartsWith('o')) head = head[..^1];
        // For 188 the tail is "ottantotto" and the head has become "cent", giving
        // "centottantotto"; for 111 the head stays whole, "centoundici".
        return head + tail;
    }

    /// <summary>Brazilian: "cem" alone, "cento e um"; hundreds, tens and ones joined by "e".</summary>
    public static string Portuguese(int n)
    {
        CheckRange(n);
        // Must come before the table lookup, where slot 1 is "cento", the form for 101 to 199.
        if (n == 100) return "cem";
        var (hundreds, rest) = (n / 100, n % 100);
        // Only parts that exist are added, so no "e" is left over: 245 gives "duzentos e quarenta
        // e cinco", 500 just "quinhentos".
        var parts = new List<string>();
        if (hundreds > 0) parts.Add(PtHundreds[hundreds]);
        if (rest > 0 && rest < 20) parts.Add(PtOnes[rest]);
        else if (rest >= 20)
        {
            parts.Add(PtTens[rest / 10]);
            if (rest % 10 > 0) parts.Add(PtOnes[rest % 10]);
        }
        return string.Join(" e ", parts);
    }

    /// <summary>One word: "honderdvijfenveertig"; "twee" and "drie" before "en" take a diaeresis (tweeëntwintig).</summary>
    public static string Dutch(int n)
    {
        CheckRange(n);
        var (hundreds, rest) = (n / 100, n % 100);
        var head = hundreds == 0 ? "" : (hundreds == 1 ? "" : NlOnes[hundreds]) + "honderd";
        if (rest == 0) return head;
        if (rest < 20) return head + NlOnes[rest];
        var ones = rest % 10;
        var and = ones is 2 or 3 ? "ën" : "en";
        // Ones come before tens: 243 gives "tweehonderd", then "drie" with "ën", then "veertig",
        // so "tweehonderddrieënveertig".
        return head + (ones == 0 ? "" : NlOnes[ones] + and) + NlTens[rest / 10];
    }

    /// <summary>The number in the language ("de", "fr", "es", "it", "pt", "nl"; English for any other).</summary>
    public static string Write(int n, string lang) => lang switch
    {
        "de" => German(n),
        "fr" => French(n),
        "es" => Spanish(n),
        "it" => Italian(n),
        "pt" => Portuguese(n),
        "nl" => Dutch(n),
        _ => English(n),
    };

    public static string French(int n)
    {
        CheckRange(n);
        var (hundreds, rest) = (n / 100, n % 100);
        if (hundreds == 0) return FrenchBelow100(rest, last: true);
        var head = hundreds == 1 ? "cent" : FrOnes[hundreds] + " cent";
        // "deux cents", but "deux cent trois": the s only when nothing follows.
        if (rest == 0) return hundreds == 1 ? head : head + "s";
        return head + " " + FrenchBelow100(rest, last: true);
    }

    /// <summary>
    /// Takes the part below 100. The flag last matters only for exactly 80, which takes an s at the
    /// end of the number: "quatre-vingts", but "quatre-vingt-un".
    /// </summary>
    static string FrenchBelow100(int n, bool last)
    {
        if (n < 20) return FrOnes[n];
        var (tens, ones) = (n / 10, n % 10);
        if (tens == 8) return "quatre-vingt" + (ones == 0 ? (last ? "s" : "") : "-" + FrOnes[ones]);
        // Nineties count on from ten: 95 reads slot 15, "quatre-vingt-quinze". 91 has no "et",
        // unlike 71.
        if (tens == 9) return "quatre-vingt-" + FrOnes[10 + ones];
        // 75 likewise gives "soixante-quinze", while 71 is "soixante et onze".
        if (tens == 7) return "soixante" + (ones == 1 ? " et onze" : "-" + FrOnes[10 + ones]);
        return FrTens[tens] + (ones == 0 ? "" : ones == 1 ? " et un" : "-" + FrOnes[ones]);
    }

    public static string Spanish(int n)
    {
        CheckRange(n);
        var (hundreds, rest) = (n / 100, n % 100);
        if (n == 100) return "cien";
        var head = EsHundreds[hundreds];
        if (rest == 0) return head;
        // "y" joins tens and ones only from 31 up: 145 ends in "cuarenta y cinco", 125 in
        // "veinticinco", 140 in "cuarenta".
        var tail = rest < 30 ? EsOnes[rest] : EsTens[rest / 10] + (rest % 10 == 0 ? "" : " y " + EsOnes[rest % 10]);
        return head.Length == 0 ? tail : head + " " + tail;
    }

    public static string English(int n)
    {
        CheckRange(n);
        var (hundreds, rest) = (n / 100, n % 100);
        if (hundreds == 0) return EnglishBelow100(rest);
        var head = EnOnes[hundreds] + " hundred";
        // 342 gives "three hundred and forty-two"; 300 stops at "three hundred".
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
        // Ones come first, joined by "und": 342 gives "dreihundertzweiundvierzig", and 340 skips
        // the ones, "dreihundertvierzig".
        return head + (ones == 0 ? "" : DeOnes[ones] + "und") + DeTens[rest / 10];
    }

    static string EnglishBelow100(int n) =>
        n < 20 ? EnOnes[n] : EnTens[n / 10] + (n % 10 == 0 ? "" : "-" + EnOnes[n % 10]);

    /// <summary>
    /// Runs first in each language method because the tables hold hundreds only up to 9: 1000 would
    /// ask for slot 10. Zero and negative numbers throw as well.
    /// </summary>
    static void CheckRange(int n)
    {
        if (n is < 1 or > 999) throw new ArgumentOutOfRangeException(nameof(n), n, "from 1 to 999");
    }
}
