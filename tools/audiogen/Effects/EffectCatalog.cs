namespace Numbo.Tools.AudioGen.Effects;

/// <summary>Every effect the game plays, by the id it asks for.</summary>
public static class EffectCatalog
{
    public static IReadOnlyList<EffectDef> All { get; } =
        UiEffects.All.Concat(RewardEffects.All).Concat(PlayEffects.All).Concat(GameEffects.All).Concat(OrdinalEffects.All)
            .Concat(ArithEffects.All).ToList();
}
