using Numbo.Platform.Desktop;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>
/// Drawings share atlas pages: every place lies on its page and overlaps no other; a freed place serves the next
/// drawing of its shelf that fits; a page emptied starts over; what is bigger than a page gets no place.
/// </summary>
public sealed class ShelfPackerTests
{
    /// <summary>Each step places "WxH", or frees "-k" (the k-th place made so far); "=x,y,page" checks the last place.</summary>
    [Theory]
    [InlineData("30x20 30x20 30x20 =60,0,0")]                   // a shelf fills left to right
    [InlineData("30x20 30x30 =0,24,0")]                         // another height class opens a shelf below
    [InlineData("30x20 50x20 -0 20x17 =0,0,0")]                 // a freed place serves a smaller drawing of its shelf
    [InlineData("30x20 50x20 -0 40x20 =80,0,0")]                // one too wide for it goes on along the shelf
    [InlineData("30x20 -0 60x60 =0,0,0")]                       // an emptied page starts over
    [InlineData("100x64 100x64 100x64 =0,0,1")]                 // a full page (two shelves of one): a second one
    [InlineData("128x128 =0,0,0")]                              // a drawing the size of a page
    public void Places_fit_on_their_pages_without_overlapping(string steps)
    {
        var packer = new ShelfPacker(128);
        var made = new List<ShelfPacker.Slot>();
        var live = new List<ShelfPacker.Slot>();
        foreach (var step in steps.Split(' '))
        {
            if (step[0] == '-')
            {
                var freed = made[int.Parse(step[1..])];
                packer.Free(freed);
                live.Remove(freed);
            }
            else if (step[0] == '=')
            {
                var want = step[1..].Split(',').Select(int.Parse).ToArray();
                Assert.Equal((want[0], want[1], want[2]), (made[^1].X, made[^1].Y, made[^1].Page));
            }
            else
            {
                var size = step.Split('x').Select(int.Parse).ToArray();
                var slot = packer.Place(size[0], size[1]);
                Assert.NotNull(slot);
                Assert.True(slot.Value.Width >= size[0] && slot.Value.Height >= size[1], $"{slot} is smaller than {step}");
                Assert.True(slot.Value.X + slot.Value.Width <= 128 && slot.Value.Y + slot.Value.Height <= 128, $"{slot} leaves its page");
                foreach (var other in live)
                    Assert.False(other.Page == slot.Value.Page && Overlap(other, slot.Value), $"{slot} overlaps {other}");
                made.Add(slot.Value);
                live.Add(slot.Value);
            }
        }
    }

    [Theory]
    [InlineData(129, 10)]
    [InlineData(10, 129)]
    [InlineData(0, 10)]
    public void What_does_not_fit_on_a_page_gets_no_place(int width, int height) =>
        Assert.Null(new ShelfPacker(128).Place(width, height));

    [Fact]
    public void A_page_whose_places_are_all_freed_says_so()
    {
        var packer = new ShelfPacker(128);
        var a = packer.Place(40, 40)!.Value;
        var b = packer.Place(40, 40)!.Value;
        Assert.False(packer.Free(a));
        Assert.True(packer.Free(b));
        // Emptied, it starts over from its corner.
        Assert.Equal((0, 0, 0), packer.Place(60, 60) is { } c ? (c.Page, c.X, c.Y) : default);
    }

    static bool Overlap(ShelfPacker.Slot a, ShelfPacker.Slot b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
