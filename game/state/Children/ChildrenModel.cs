using Numbo.Game.State.Models;

namespace Numbo.Game.State.Children;

/// <summary>"children.json": the children who play on this computer, in the order the grown-ups added them.</summary>
public sealed class ChildrenModel : SaveRecord
{
    public List<ChildModel> children = [];
}

/// <summary>One child: their number names their folder; the name is optional (the face is the child's mark).</summary>
public sealed class ChildModel : SaveRecord
{
    public int n;
    public string name = "";

    /// <summary>The language the child plays in; empty means the computer's (the one in "settings.json").</summary>
    public string lang = "";
}
