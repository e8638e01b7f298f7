/*
 * Mends freshly loaded progress and tutorial records in place, before the store uses them. Each
 * entry point first fills missing parts, then checks the values inside and returns one text per
 * listed change. The store reads an empty list as nothing to do; otherwise it keeps the original
 * file aside, logs the texts and saves again. A null catalog, or one without the matching list,
 * leaves only checks that need no list, such as path safety and number ranges.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.State.Models;

namespace Numbo.Game.State.Progress;

/// <summary>
/// Checks the records read from the save files so that no scene later trips over them: holes in lists are
/// closed, indexes are brought into range, ids that name nothing the game has (or that would reach outside the
/// resource folders) are reset, duplicate unlocks are merged, and what goes beyond <see cref="SaveLimits"/> is left
/// out. Each change is listed so it can be logged.
/// </summary>
public static class ProgressRepair
{
    /// <summary>
    /// The null fills of the first four fields add no text, so on their own they cause no rewrite,
    /// while a missing playground is listed.
    /// </summary>
    public static List<string> Repair(ProgressSystem.ProgressModel progress, ISaveCatalog? catalog)
    {
        var fixes = new List<string>();
        progress.c ??= "";
        progress.ch ??= [];
        progress.plantProgress ??= [];
        progress.unlPlayObjs ??= [];
        // Limits come before the detailed checks, so those walk only what was kept.
        SaveLimits.Apply(progress, fixes);
        RepairCharacters(progress.ch ??= [], catalog, fixes);
        RepairPlants(progress.plantProgress ??= [], catalog, fixes);
        RepairUnlocks(progress.unlPlayObjs ??= [], fixes);
        if (progress.play == null)
        {
            progress.play = new PlaygroundSaveModel();
            fixes.Add("play: missing, starts empty");
        }
        RepairPlayground(progress.play, fixes);
        return fixes;
    }

    /// <summary>
    /// The four parts are filled first because the clamp below reads the menu's index: 7 becomes 2
    /// and -1 becomes 0.
    /// </summary>
    public static List<string> Repair(TutorProgressModel tutor)
    {
        var fixes = new List<string>();
        if (tutor.menu == null) { tutor.menu = new(); fixes.Add("menu: missing, starts again"); }
        if (tutor.gameBlocks == null) { tutor.gameBlocks = new(); fixes.Add("gameBlocks: missing, starts again"); }
        if (tutor.selectChar == null) { tutor.selectChar = new(); fixes.Add("selectChar: missing, starts again"); }
        if (tutor.playground == null) { tutor.playground = new(); fixes.Add("playground: missing, starts again"); }
        var step = Math.Clamp(tutor.menu.curIdx, 0, TutorMenuModel.LastStep);
        if (step != tutor.menu.curIdx)
        {
            fixes.Add($"menu.curIdx {tutor.menu.curIdx} -> {step}");
            tutor.menu.curIdx = step;
        }
        return fixes;
    }

    static void RepairCharacters(List<CharacterModel> characters, ISaveCatalog? catalog, List<string> fixes)
    {
        // Null entries must go before the loop, which reads each entry's fields.
        if (characters.RemoveAll(c => c == null) > 0) fixes.Add("ch: empty entries removed");
        foreach (var character in characters)
        {
            if (string.IsNullOrWhiteSpace(character.id))
            {
                character.id = CharacterModel.NewId();
                fixes.Add("ch: a character without id got a new one");
            }
            character.parts ??= [];
            // With a part list, a null answer from the catalog means no such part; without one,
            // any path-safe id stays.
            var removed = character.parts.RemoveAll(p => p == null || !SaveIds.IsPathSafe(p.id) || (catalog is { ChecksParts: true } && catalog.PartSpriteIds(p.id) == null));
            if (removed > 0) fixes.Add($"ch {character.id}: {removed} unknown parts removed");
            foreach (var part in character.parts)
            {
                RepairColor(character.id, part, fixes);
                // Null here means there is nothing to compare with, so the drawing is judged by
                // path safety and length alone.
                var sprites = catalog is { ChecksParts: true } ? catalog.PartSpriteIds(part.id) : null;
                var known = SaveIds.IsPathSafe(part.spriteId) && !SaveLimits.TooLong(part.spriteId) && (sprites == null || sprites.Contains(part.spriteId));
                if (known) continue;
                // The first drawing is the part's default; an empty text is used when no drawings
                // are known.
                var fallback = sprites is { Count: > 0 } ? sprites[0] : "";
                // An overlong id is logged by its length, which keeps its text out of the log.
                var named = SaveLimits.TooLong(part.spriteId) ? $"of {part.spriteId.Length} letters" : $"'{part.spriteId}'";
                fixes.Add($"ch {character.id}: part {part.id} drawing {named} -> '{fallback}'");
                part.spriteId = fallback;
            }
        }
    }

    /// <summary>A tint is a point along its range, 0 to 1; a number beyond a float's reach reads as infinity.</summary>
    static void RepairColor(string characterId, CharacterPartModel part, List<string> fixes)
    {
        if (part.color is not { } color) return;
        if (SaveLimits.TooLong(color.id))
        {
            fixes.Add($"ch {characterId}: part {part.id} colour id of {color.id.Length} letters names no range, left untinted");
            color.id = "";
        }
        // NaN fails both comparisons and so goes on to be replaced. For example, 1.7 becomes 1 and
        // -0.2 becomes 0, while NaN and infinity become the fresh value.
        if (color.value is >= 0f and <= 1f) return;
        var value = float.IsFinite(color.value) ? Math.Clamp(color.value, 0f, 1f) : ColorModel.FreshValue;
        fixes.Add($"ch {characterId}: part {part.id} colour value {color.value} -> {value}");
        color.value = value;
    }

    static void RepairPlants(List<PlantProgressModel> plants, ISaveCatalog? catalog, List<string> fixes)
    {
        if (plants.RemoveAll(p => p == null) > 0) fixes.Add("plantProgress: empty entries removed");
        foreach (var plant in plants)
        {
            // An empty bed skips the plant check, but its duration and ticks are still checked
            // below.
            if (plant.plantId.Length > 0)
            {
                // Gives 0 for an unsafe or unknown plant, the real stage count when there is a
                // plant list, and the largest int otherwise, so that the clamp then only lifts
                // negative indexes.
                var steps = SaveIds.IsPathSafe(plant.plantId) ? (catalog is { ChecksPlants: true } ? catalog.PlantStepCount(plant.plantId) ?? 0 : int.MaxValue) : 0;
                if (steps <= 0)
                {
                    fixes.Add($"plantProgress {plant.id}: plant '{plant.plantId}' unknown, bed emptied");
                    ResetBed(plant);
                    continue;
                }
                // The last valid index is one less than the count: with 4 stages, a saved 9
                // becomes 3.
                var step = Math.Clamp(plant.stepIdx, 0, steps - 1);
                if (step != plant.stepIdx) { fixes.Add($"plantProgress {plant.id}: stepIdx {plant.stepIdx} -> {step}"); plant.stepIdx = step; }
            }
            if (plant.lastDuration < 0) { fixes.Add($"plantProgress {plant.id}: lastDuration {plant.lastDuration} -> 0"); plant.lastDuration = 0; }
            // Ticks outside this range cannot form a DateTime; 0 stands for nothing pending.
            if (plant.lastSavedTicks < 0 || plant.lastSavedTicks > DateTime.MaxValue.Ticks)
            {
                fixes.Add($"plantProgress {plant.id}: lastSavedTicks {plant.lastSavedTicks} -> 0");
                plant.lastSavedTicks = 0;
            }
        }
    }

    /// <summary>
    /// Keeps the bed's own id, by which the store finds the record again.
    /// </summary>
    static void ResetBed(PlantProgressModel plant)
    {
        plant.plantId = "";
        plant.stepIdx = 0;
        plant.lastDuration = 0;
        plant.lastSavedTicks = 0;
        plant.isDone = false;
    }

    static void RepairUnlocks(List<string> unlocks, List<string> fixes)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Ids are compared in their standard form and the first of equal ones stays, since Add
        // returns false for a repeat. Blank ids are dropped before that form is asked for.
        var removed = unlocks.RemoveAll(id => string.IsNullOrWhiteSpace(id) || !seen.Add(SaveIds.Standard(id)));
        if (removed > 0) fixes.Add($"unlPlayObjs: {removed} empty or repeated ids removed");
    }

    /// <summary>
    /// Closes holes only: a null position stays, as it marks an object not yet saved.
    /// </summary>
    static void RepairPlayground(PlaygroundSaveModel play, List<string> fixes)
    {
        play.objs ??= [];
        if (play.objs.RemoveAll(o => o == null) > 0) fixes.Add("play.objs: empty entries removed");
        foreach (var obj in play.objs)
        {
            obj.kv ??= [];
            if (obj.kv.RemoveAll(kv => kv == null) > 0) fixes.Add($"play.objs {obj.id}: empty values removed");
        }
    }
}
