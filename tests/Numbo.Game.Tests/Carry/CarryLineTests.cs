using Numbo.Game.Minigames.Carry;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Carry;

public sealed class CarryLineTests
{
    [Theory]
    [InlineData(new[] { 2f }, 2f, 30f, 0f, new[] { 0f })]                          // one group stands in the middle
    [InlineData(new[] { 2f, 2f }, 2f, 30f, 0f, new[] { -2f, 2f })]                 // two, a gap apart
    [InlineData(new[] { 2f, 6f }, 2f, 30f, 0f, new[] { -4f, 2f })]                 // each by its own width
    [InlineData(new[] { 4f, 4f, 4f, 4f }, 2f, 17f, 0f, new[] { -6f, 0f, 6f })]     // the fourth does not fit
    [InlineData(new[] { 20f, 2f }, 2f, 10f, 5f, new[] { 5f })]                     // the first always has a place
    [InlineData(new float[0], 2f, 10f, 0f, new float[0])]
    public void The_line_is_centred_each_group_by_its_own_width_as_many_as_fit(float[] widths, float spacing, float span, float centre, float[] xs) =>
        Assert.Equal(xs, WaitingLineLayout.Layout(widths, spacing, span, centre));
}
