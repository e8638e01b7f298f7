namespace Numbo.Platform.Core;

/// <summary>
/// A prototype of a scene object hierarchy. Instantiating runs the template's builder afresh under the
/// given parent, so every copy is independent; its objects awake once the whole copy is built.
/// </summary>
public class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>Copies are named like the template plus "(Clone)" unless a name is given.</summary>
    public SceneObject Instantiate(SceneObject? parent = null, string? name = null)
    {
        var runtime = parent?.Runtime ?? Runtime.Current;
        runtime.SuspendActivation();
        try
        {
            var root = new SceneObject(name ?? Name + "(Clone)", parent, runtime) { SourceTemplate = this };
            build(root);
            return root;
        }
        finally
        {
            runtime.ResumeActivation();
        }
    }

    public SceneObject Instantiate(Transform? parent, string? name = null) => Instantiate(parent?.SceneObject, name);

    /// <summary>Instantiates and returns the copy's component of type <typeparamref name="T"/>.</summary>
    public T Instantiate<T>(SceneObject? parent = null, string? name = null) where T : class =>
        Instantiate(parent, name).GetInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"template {Name} has no {typeof(T).Name}");

    public override string ToString() => $"Template {Name}";
}

/// <summary>A template whose copies are used through one component of their root.</summary>
public sealed class Template<T>(string name, Action<SceneObject> build) : Template(name, build) where T : class
{
    public new T Instantiate(SceneObject? parent = null, string? name = null) => Instantiate<T>(parent, name);
    public new T Instantiate(Transform? parent, string? name = null) => Instantiate<T>(parent?.SceneObject, name);
}
