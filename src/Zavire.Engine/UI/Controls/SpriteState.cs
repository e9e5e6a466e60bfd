namespace Zavire.Engine;

/// <summary>Sprites a control's target image shows per state (null keeps the image's own sprite).</summary>
public readonly record struct SpriteState(Sprite? Highlighted, Sprite? Pressed, Sprite? Selected, Sprite? Disabled);
