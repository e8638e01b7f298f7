using Zaru.CharacterBuilding;

namespace Zaru.Numbo;

/// <summary>One foot; its drawing carries the side ("foot_a_l").</summary>
public sealed class ZNCharacterFoot : ZChCharacterPartBase
{
    /// <summary>Scene data: which foot, "l" (the screen's left) or "r".</summary>
    public string footId = "";

    protected override string? SideId => footId;
}
