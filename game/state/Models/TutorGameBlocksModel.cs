/*
 * Tells whether the blocks game's tutorial is done; false until set.
 */
namespace Zaru.Numbo;

public class TutorGameBlocksModel
{
    public bool isComplete;
}
