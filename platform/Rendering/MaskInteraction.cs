/*
 * Tells the world pass whether a sprite view is clipped by a nearby mask.
 */
namespace Platform.Rendering;

public enum MaskInteraction { None, VisibleInsideMask, VisibleOutsideMask }
