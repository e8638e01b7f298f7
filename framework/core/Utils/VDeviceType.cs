/*
 * The two screen classes VDeviceTypeChecker.GetDeviceType chooses between, by size and shape.
 */
namespace Vexo;

public enum VDeviceType
{
    Tablet = 0,
    Phone = 1,
}
