using Zaru.CharacterBuilding;

namespace Zaru.Numbo;

/// <summary>One mitten hand; its drawing carries the side ("hand_a_r").</summary>
public sealed class ZNCharacterHand : ZChCharacterPartBase
{
    /// <summary>Scene data: which hand, "l" (the screen's left) or "r".</summary>
    public string handId = "";

    protected override string? SideId => handId;
}
