using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Numbo.Platform.Core;

namespace Numbo.Game.Minigames.Shared;

/// <summary>
/// What every game's question bank does alike: the bank is JSON written by the game's designers (comments and
/// trailing commas allowed), and its sound records, in order, are the game's levels: the first is level 1, where
/// every child starts. Each refused record is named in the log with its reason, and so is a level that is no
/// harder than the one before it; with no sound record the game's built-in record is its one level.
/// </summary>
public static class QuestionBanks
{
    /// <param name="game">The game's name as the log says it ("blocks", "compare").</param>
    /// <param name="hardness">How hard a record is, by the game's own measure.</param>
    public static IReadOnlyList<T> Ladder<T>(IReadOnlyList<T?> records, Func<T, string?> problem, Func<T, Hardness> hardness, Func<T> builtIn, string game, ILog? log) where T : class
    {
        var ladder = new List<T>(records.Count);
        for (var i = 0; i < records.Count; i++)
        {
            if (records[i] is not { } record) continue;
            if (problem(record) is { } why)
            {
                log?.Warn($"{game} question {record} (record {i + 1} of the bank) is refused: {why}");
                continue;
            }
            if (ladder.Count > 0 && hardness(record) <= hardness(ladder[^1]))
                log?.Warn($"{game} level {ladder.Count + 1} {record} is no harder than level {ladder.Count} {ladder[^1]}: {hardness(record)} after {hardness(ladder[^1])}");
            ladder.Add(record);
        }
        if (ladder.Count > 0) return ladder;
        if (records.Count == 0) log?.Warn($"the {game} question bank is empty; the built-in question plays");
        else log?.Warn($"the {game} question bank has no sound question; the built-in question plays");
        return [builtIn()];
    }

    /// <summary>Reads a bank; text that is not one gives an empty bank, with the reason logged.</summary>
    /// <param name="tidy">Fills what the file left out (lists and ids that were missing), so the game never meets a null.</param>
    /// <param name="reading">The bank's reading code, made at build time in the game's folder (BlocksBankJson.cs and the like).</param>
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
