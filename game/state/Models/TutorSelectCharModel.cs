/*
 * Tells whether the character selection's tutorial is done; false until set.
 */
namespace Zaru.Numbo;

public class TutorSelectCharModel
{
    public bool isComplete;
}
