namespace Numbo.Platform.Services;

/// <summary>The languages the computer's user has chosen, most wanted first, as language tags ("de-AT", "en").</summary>
public interface IUserLanguages
{
    IReadOnlyList<string> Preferred { get; }
}

/// <summary>A computer that says nothing about its language.</summary>
public sealed class NoUserLanguages : IUserLanguages
{
    public IReadOnlyList<string> Preferred => [];
}

/// <summary>For tests: the computer's languages as the test sets them.</summary>
public sealed class StandInUserLanguages : IUserLanguages
{
    public IReadOnlyList<string> Preferred { get; set; } = [];
}
