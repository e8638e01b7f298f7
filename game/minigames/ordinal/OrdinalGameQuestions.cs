using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Shared;
using Numbo.Platform.Core;
using Numbo.Platform.Resources;

namespace Numbo.Game.Minigames.Ordinal;

/// <summary>
/// The ordinal game's question bank, written by the game's designers in "minigames/ordinal/questions.json": the
/// pool of names the line-up is called by, and the tuning records, which are the game's levels, easiest first:
/// every record that can make a game is one. Counts that would break a round are brought into range with a warning
/// naming the record, and a record with no rounds is refused.
/// </summary>
public sealed partial class OrdinalGameQuestions : IQuestionBank
{
    public const string ResourcePath = "minigames/ordinal/questions";

    /// <summary>The most characters that stand side by side and can still be told apart on the narrowest screen.</summary>
    public const int MaxLineup = 8;

    /// <summary>The most name buttons that fit in one row.</summary>
    public const int MaxAnswers = 4;

    /// <summary>A name longer than this does not fit on its button.</summary>
    public const int MaxNameLength = 8;

    /// <summary>Short names that read the same in English and German.</summary>
    public static readonly string[] BuiltInNames = ["Anna", "Ben", "Emma", "Leo", "Mia", "Max", "Lena", "Tom"];

    public List<string> names = [];
    public List<QuestionModel> questions = [];

    /// <summary>The record the game plays when the bank has no usable one: five friends, three names, five rounds.</summary>
    public static QuestionModel BuiltIn() => new()
    {
        id = "built-in",
        maxCharacter = 5,
        maxAnswer = 3,
        maxRound = 5,
        types = [OrdinalType.Left, OrdinalType.Right],
    };

    /// <summary>The bank's names that can be shown: trimmed, short enough, each once; the built-in ones when fewer than two remain.</summary>
    public List<string> UsableNames(ILog? log)
    {
        var usable = new List<string>();
        foreach (var raw in names)
        {
            var name = raw?.Trim();
            if (string.IsNullOrEmpty(name)) continue;
            if (name.Length > MaxNameLength)
            {
                log?.Warn($"ordinal name \"{name}\" is left out: names of more than {MaxNameLength} letters do not fit on a button");
                continue;
            }
            if (usable.Exists(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase))) continue;
            usable.Add(name);
        }
        if (usable.Count >= 2) return usable;
        log?.Warn($"the ordinal question bank has {usable.Count} usable name(s); a line-up needs two or more, so the built-in names are used");
        return [.. BuiltInNames];
    }

    /// <summary>Why the record cannot make a game at all, or none when it can.</summary>
    public static string? Problem(QuestionModel q) =>
        q.maxRound < 1 ? $"maxRound is {q.maxRound}: a game needs at least one round" : null;

    /// <summary>
    /// A copy of the record whose counts can always make an answerable round for a pool of nameCount names, with
    /// one warning for each count brought into range.
    /// </summary>
    public static QuestionModel Sound(QuestionModel q, int nameCount, string record, ILog? log)
    {
        var sound = q.Clone();
        var maxLineup = Math.Max(2, Math.Min(nameCount, MaxLineup));
        sound.maxCharacter = Math.Clamp(q.maxCharacter, 2, maxLineup);
        if (sound.maxCharacter != q.maxCharacter)
            log?.Warn($"ordinal question {record}: maxCharacter {q.maxCharacter} becomes {sound.maxCharacter} (a line-up has 2 to {maxLineup} characters with {nameCount} names)");

        var maxAnswer = Math.Min(sound.maxCharacter, MaxAnswers);
        sound.maxAnswer = Math.Clamp(q.maxAnswer, 2, maxAnswer);
        if (sound.maxAnswer != q.maxAnswer)
            log?.Warn($"ordinal question {record}: maxAnswer {q.maxAnswer} becomes {sound.maxAnswer} (a question offers 2 to {maxAnswer} names)");

        sound.types = [.. (q.types ?? []).Where(t => Enum.IsDefined(t)).Distinct()];
        if (sound.types.Count != (q.types?.Count ?? 0))
            log?.Warn($"ordinal question {record}: sides other than Left and Right, or repeated, are left out");
        if (sound.types.Count == 0) sound.types = [OrdinalType.Left];
        return sound;
    }

    /// <summary>How hard a record is: the friends in the line-up, then the names offered, then the sides counted from.</summary>
    public static Hardness Hardness(QuestionModel q) => new(q.maxCharacter, q.maxAnswer, q.types.Count);

    /// <summary>
    /// The game's levels: each record that can make a game, in order and made sound for the bank's names, level 1
    /// first. Each refused record is logged with its id and the reason; with none usable the built-in one is the
    /// only level.
    /// </summary>
    public IReadOnlyList<OrdinalGameRecord> Ladder(ILog? log)
    {
        var pool = UsableNames(log);
        var sound = new List<OrdinalGameRecord?>(questions.Count);
        for (var i = 0; i < questions.Count; i++)
        {
            var q = questions[i];
            if (q is null) continue;
            var record = $"{q} (record {i + 1} of the bank)";
            if (Problem(q) is { } problem)
            {
                log?.Warn($"ordinal question {record} is refused: {problem}");
                continue;
            }
            sound.Add(new OrdinalGameRecord(Sound(q, pool.Count, record, log), pool));
        }
        if (sound.Count > 0)
        {
            // The refusals are logged above; the ladder only checks the order of what is left.
            return QuestionBanks.Ladder(sound, _ => null, r => Hardness(r.Question), () => sound[0]!, "ordinal", log);
        }
        log?.Warn(questions.Count == 0
            ? "the ordinal question bank has no questions; the built-in question plays"
            : "the ordinal question bank has no usable question; the built-in question plays");
        return [new OrdinalGameRecord(Sound(BuiltIn(), pool.Count, "built-in", log), pool)];
    }

    /// <summary>Level 1: the record every child starts with.</summary>
    public OrdinalGameRecord CurrentQuestion(ILog? log) => Ladder(log)[0];

    IReadOnlyList<object> IQuestionBank.Ladder(ILog? log) => Ladder(log);

    /// <summary>Reads a bank; text that is not one gives an empty bank, with the reason logged.</summary>
    public static OrdinalGameQuestions Parse(string? text, string source, ILog? log) =>
        QuestionBanks.Parse<OrdinalGameQuestions>(text, source, "ordinal", log, bank =>
        {
            bank.names ??= [];
            bank.questions ??= [];
            foreach (var q in bank.questions)
            {
                if (q is null) continue;
                q.id ??= "";
                q.types ??= [];
            }
        }, OrdinalBankJson.Default.OrdinalGameQuestions);

    public static OrdinalGameQuestions Load(Runtime runtime) =>
        Parse(runtime.Resources.Load<TextAsset>(ResourcePath)?.Text, ResourcePath, runtime.Log);
}
