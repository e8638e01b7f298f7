/*
 * Names the two screen classes GetDeviceType chooses between by diagonal and aspect.
 */
namespace Numbo.Framework.Core.Utils;

public enum DeviceType
{
    Tablet = 0,
    Phone = 1,
}
