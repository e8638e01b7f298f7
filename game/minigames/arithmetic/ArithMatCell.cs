using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Game.Minigames.Arithmetic;

/// <summary>One cell of a group: a soft square on the group's mat where one character stands.</summary>
public sealed class ArithMatCell : Component
{
    public ArithGroupMat? Container { get; private set; }
    public ArithCountedFriend? Character { get; private set; }
    public bool IsFilled => Character is not null;

    /// <summary>Where a character's feet go, in the world.</summary>
    public Vector2 StandPoint
    {
        get
        {
            var p = Transform.Position;
            var s = Container?.Transform.LossyScale.Y ?? 1f;
            return new Vector2(p.X, p.Y + ArithGroupMat.FeetOffset * s);
        }
    }

    public void InitItem(ArithGroupMat container, Vector2 position)
    {
        Container = container;
        Character = null;
        Transform.LocalPosition = new Vector3(position, 0);
        SceneObject.SetActive(true);
    }

    public void AddCharacter(ArithCountedFriend character) => Character = character;
}
