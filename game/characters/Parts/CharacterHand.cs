namespace Numbo.Game.Characters.Parts;

/// <summary>One mitten hand; its drawing carries the side ("hand_a_r").</summary>
public sealed class CharacterHand : CharacterPart
{
    /// <summary>Scene data: which hand, "l" (the screen's left) or "r".</summary>
    public string handId = "";

    protected override string? SideId => handId;
}
