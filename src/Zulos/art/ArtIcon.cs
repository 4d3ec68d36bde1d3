namespace Zulos.Art;

/// <summary>The simple pictograms buttons and menus show.</summary>
public enum ArtIcon
{
    Gear,
    Home,
    Shirt,
    Fork,
    Gamepad,
    Check,
    Cross,
    Arrow,
    Speaker,
    SpeakerOff,
    Note,
    Sparkle,
    Bubble,
}
