using System.Numerics;
using Numbo.Game.Characters;
using Numbo.Game.Characters.Figure;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Carry;

/// <summary>
/// The bus ride's pieces. Back to front on the bus: its body and the inside seen through the windows, the
/// seats, the friends sitting in them, then the window frames and glass.
/// </summary>
public static class CarryGameTemplates
{
    public const string Folder = "minigames/carry/";
    const string BusLayer = SortingLayers.Default;
    public const int BackOrder = 0, SeatOrder = 1, SeatedOrder = 5, FrontOrder = 10;

    /// <summary>Friends in the line are a little smaller than elsewhere, so a line of them fits under the bus.</summary>
    public const float FriendScale = 0.9f;

    /// <summary>Centre to centre, friends of one group stand this close, hands touching.</summary>
    public const float FriendPitch = 1.95f;

    public static Template<BusSeat> Seat() => new("Seat", o =>
    {
        var view = ArtKit.Sprite(o, Folder + "seat", BusLayer, SeatOrder);
        view.MaskInteraction = MaskInteraction.VisibleInsideMask;
        o.Add<BusSeat>().capacity = 1;
    });

    /// <summary>A group of <paramref name="count"/> friends standing side by side; its pivot is between their feet.</summary>
    public static Template<WaitingGroup> Group(int count, Template<Character> friend) => new("Group" + count, o =>
    {
        var sorting = o.Add<SortingGroup>();
        sorting.SortingLayerName = CharacterTemplate.SortingLayer;
        o.Add<BoxCollider2D>();
        o.Add<WaitingGroup>();
        for (var i = 0; i < count; i++)
        {
            var c = friend.Instantiate(o, "Friend" + i);
            c.Transform.LocalPosition = new Vector3((i - (count - 1) / 2f) * FriendPitch, 0, 0);
            c.Transform.LocalScale = new Vector3(FriendScale, FriendScale, 1);
        }
    });
}
