using Numbo.Game.State.Learning;
using Numbo.Game.State.Progress;

namespace Numbo.Game.State.Children;

/// <summary>
/// The child playing now, with their progress and levels open. Changing child saves the one before the other's
/// files are read; removing the child who is playing hands the game to another child first, so nothing of theirs is
/// written after their files have been moved aside.
/// </summary>
/// <param name="open">Reads a child's files from their folder.</param>
public sealed class ChildSession(ChildRoster roster, Func<string, (ProgressStore Progress, LearningStore Learning)> open)
{
    public ChildRoster Roster => roster;
    public ChildModel? Current { get; private set; }
    public ProgressStore? Progress { get; private set; }
    public LearningStore? Learning { get; private set; }

    /// <summary>The child who plays from now on; the child already playing reads nothing again.</summary>
    public void Choose(ChildModel child)
    {
        if (ReferenceEquals(child, Current)) return;
        Progress?.SaveProgress();
        (Progress, Learning) = open(roster.FolderOf(child));
        Current = child;
    }

    /// <summary>Takes the child off the list and moves their files aside; returns where they went, or none (the last child stays).</summary>
    public string? Remove(ChildModel child)
    {
        if (roster.Children.Count <= 1) return null;
        if (ReferenceEquals(child, Current)) Choose(roster.Children.First(c => !ReferenceEquals(c, child)));
        return roster.Remove(child);
    }

    /// <summary>
    /// Starts the child again from nothing, their files moved aside (<see cref="ChildRoster.Reset"/>); the child playing
    /// has their fresh start read in at once, so nothing of the old progress is written after it has gone.
    /// </summary>
    public string? Reset(ChildModel child)
    {
        var aside = roster.Reset(child);
        if (aside is not null && ReferenceEquals(child, Current)) (Progress, Learning) = open(roster.FolderOf(child));
        return aside;
    }
}
