namespace Orvantis.Game.Ui;

/// <summary>A place for a picture: it keeps the sprite's shape, and shows nothing while it has none.</summary>
public sealed class IconImage : Image
{
    public IconImage() => PreserveAspect = true;

    protected override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint)
    {
        if (Sprite is not null)
            base.Draw(list, toScreen, tint);
    }
}
