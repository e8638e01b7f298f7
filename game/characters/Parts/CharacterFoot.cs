namespace Numbo.Game.Characters.Parts;

/// <summary>One foot; its drawing carries the side ("foot_a_l").</summary>
public sealed class CharacterFoot : CharacterPart
{
    /// <summary>Scene data: which foot, "l" (the screen's left) or "r".</summary>
    public string footId = "";

    protected override string? SideId => footId;
}
