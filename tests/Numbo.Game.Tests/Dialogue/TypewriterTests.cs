/*
 * Steps a DialogueController by hand and checks two records of what it did: the texts published
 * through CurText and the events raised. Controller builds one with a period of 0.02 s and
 * attaches the recorders, a test calls Start, and Frames or a loop of Update moves the time on.
 * Nothing waits on a real clock, so the frame on which a letter appears is exact.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.UI.Dialogue;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Dialogue;

/// <summary>The typewriter and the dialogue controller, stepped at 60 frames a second.</summary>
public sealed class TypewriterTests
{
    const float Frame = 1f / 60f;

    static DialogueChunkModel Chunk(params string[] lines) => new() { texts = [.. lines.Select(l => new DialogueTextModel { text = l })] };

    /// <summary>
    /// The handlers are attached before the caller calls Start, so "next 0" is caught. Both lists
    /// go on filling after the return, and each event carries its chunk index.
    /// </summary>
    static (DialogueController c, List<string> published, List<string> events) Controller(params DialogueChunkModel[] chunks)
    {
        var c = new DialogueController(new DialogueController.Options { TypeDuration = 0.02f });
        c.SetChunks(chunks);
        var published = new List<string>();
        var events = new List<string>();
        c.CurText.Subscribe(published.Add);
        c.OnNext += i => events.Add($"next {i}");
        c.OnWriterDone += i => events.Add($"done {i}");
        c.OnComplete += i => events.Add($"complete {i}");
        c.OnSkip += i => events.Add($"skip {i}");
        return (c, published, events);
    }

    static void Frames(DialogueController c, int n)
    {
        for (var i = 0; i < n; i++) c.Update(Frame);
    }

    [Fact]
    public void Two_lines_are_typed_a_letter_every_two_frames_with_the_line_break_taking_one_period()
    {
        var (c, published, events) = Controller(Chunk("ab", "c"), Chunk("z"));
        c.Start();
        published.Clear();

        var byFrame = new List<string?>();
        for (var i = 0; i < 10; i++)
        {
            // Counting before and after the update ties a text to its frame; a frame that
            // publishes nothing is recorded as null.
            var before = published.Count;
            c.Update(Frame);
            byFrame.Add(published.Count > before ? published[^1] : null);
        }

        // One frame is 0.0167 s, short of 0.02, so the first types nothing and the second, at
        // 0.033, types "a". The 0.013 left over is not carried on, or frame 3 would reach 0.030
        // and type "b" already.
        Assert.Equal(new string?[] { null, "a", null, "ab", null, "ab<br>", null, "ab<br>c", null, null }, byFrame);
        Assert.Equal(["next 0", "done 0"], events);
    }

    [Fact]
    public void A_colour_tag_appears_whole_in_one_step()
    {
        var (c, published, _) = Controller(Chunk("a<color=#ff8a3d>2</color>!"));
        c.Start();
        Frames(c, 40);

        Assert.DoesNotContain(published, t => t.EndsWith("<colo") || t.EndsWith("</col") || t.EndsWith("<"));
        Assert.Equal(["", "a", "a<color=#ff8a3d>", "a<color=#ff8a3d>2", "a<color=#ff8a3d>2</color>", "a<color=#ff8a3d>2</color>!"], published);
    }

    [Fact]
    public void A_lone_angle_bracket_is_typed_as_a_letter()
    {
        var (c, published, _) = Controller(Chunk("3 < 4"));
        c.Start();
        Frames(c, 20);
        Assert.Equal("3 < 4", published[^1]);
        Assert.Contains("3 <", published);
    }

    [Theory]
    [InlineData(false, new[] { "next 0", "done 0", "skip 0" })]
    [InlineData(true, new[] { "next 0", "done 0", "complete 0", "skip 0" })]
    public void Skip_shows_the_whole_chunk_then_tells_done_complete_on_the_last_chunk_and_skip(bool lastChunk, string[] expected)
    {
        var chunks = lastChunk ? new[] { Chunk("hello", "you") } : new[] { Chunk("hello", "you"), Chunk("more") };
        var (c, published, events) = Controller(chunks);
        c.Start();
        // Four frames type only "he", so the skip lands in the middle of a word; the 30 frames
        // after it would show any letter or event that still followed.
        Frames(c, 4);

        c.Skip();
        Frames(c, 30);

        Assert.Equal(expected, events);
        Assert.Equal("hello<br>you", published[^1]);
        Assert.Equal("hello<br>you", c.CurText.Value);
    }

    [Fact]
    public void Next_clears_the_text_and_refuses_past_the_last_chunk()
    {
        var (c, published, events) = Controller(Chunk("a"), Chunk("b"));
        c.Start();
        Frames(c, 5);
        Assert.True(c.Next());
        Assert.Equal("", published[^1]);
        Frames(c, 5);

        // The refused call leaves the index at 1 and adds no event.
        Assert.False(c.Next());
        Assert.Equal(1, c.CurTextIdx);
        Assert.Equal(["next 0", "done 0", "next 1", "done 1", "complete 1"], events);
    }

    [Fact]
    public void An_empty_dialogue_starts_and_raises_nothing()
    {
        var (c, _, events) = Controller();
        // With no chunks the index stays at -1, yet this counts as the last chunk.
        Assert.True(c.IsLastChunk);
        c.Start();
        Frames(c, 10);
        Assert.Empty(events);
        Assert.Equal(-1, c.CurTextIdx);
    }
}
