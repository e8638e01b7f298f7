/*
 * Selects sprite clipping; RenderList applies a mask's rectangle only for VisibleInsideMask.
 */
namespace Numbo.Platform.Rendering;

public enum MaskInteraction { None, VisibleInsideMask, VisibleOutsideMask }
