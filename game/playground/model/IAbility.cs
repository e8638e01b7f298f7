namespace Numbo.Game.Playground.Model;

/// <summary>Marks something an object can do (be dragged, eaten, held...), found through <c>GetAbility</c>.</summary>
public interface IAbility;
