using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Numbo.Platform.Core;

namespace Numbo.Game.Minigames.Shared;

/// <summary>
/// What every game's question bank does alike: the bank is JSON written by the game's designers (comments and
/// trailing commas allowed), and the record in force is its first sound record, each refused one named in the
/// log with its reason, the game's built-in record when none is sound.
/// </summary>
public static class QuestionBanks
{
    /// <param name="game">The game's name as the log says it ("blocks", "compare").</param>
    public static T FirstSound<T>(IReadOnlyList<T?> records, Func<T, string?> problem, Func<T> builtIn, string game, ILog? log) where T : class
    {
        for (var i = 0; i < records.Count; i++)
        {
            if (records[i] is not { } record) continue;
            if (problem(record) is not { } why) return record;
            log?.Warn($"{game} question {record} (record {i + 1} of the bank) is refused: {why}");
        }
        if (records.Count == 0) log?.Warn($"the {game} question bank is empty; the built-in question plays");
        else log?.Warn($"the {game} question bank has no sound question; the built-in question plays");
        return builtIn();
    }

    /// <summary>Reads a bank; text that is not one gives an empty bank, with the reason logged.</summary>
    /// <param name="tidy">Fills what the file left out (lists and ids that were missing), so the game never meets a null.</param>
    /// <param name="reading">The bank's reading code (see BankJsonContexts.cs).</param>
    public static TBank Parse<TBank>(string? text, string source, string game, ILog? log, Action<TBank> tidy, JsonTypeInfo<TBank> reading) where TBank : class, new()
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            log?.Warn($"{game} question bank {source} is missing or empty");
            return new TBank();
        }
        try
        {
            var bank = JsonSerializer.Deserialize(text, reading) ?? new TBank();
            tidy(bank);
            return bank;
        }
        catch (JsonException e)
        {
            log?.Warn($"{game} question bank {source} is not a question bank: {e.Message}");
            return new TBank();
        }
    }
}
