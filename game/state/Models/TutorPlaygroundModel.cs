/*
 * Tells whether the playground's tutorial is done; false until set.
 */
namespace Zaru.Numbo;

public class TutorPlaygroundModel
{
    public bool isComplete;
}
