namespace Tessivane;

/// <summary>A contestant in a baker's hat.</summary>
public sealed class BakeOffAvatarModel : UIAvatarItem
{
    private readonly Label _name;

    public BakeOffAvatarModel(float size, Hue hue) : base(size)
    {
        Add(new Picture("events/bake-off/hat").Sized(size * 0.56f).Rotated(-18).Pinned(Anchors.Top, size * 0.2f, size * 0.04f));
        _name = Add(EventLayouts.Shout("", hue, 38).Wide(size * 1.5f).Pinned(Anchors.Bottom, 0, -14));
        (_name.Literal, _name.MaxLines) = (true, 1);
    }

    public void SetAvatar(InfoClass info, bool named = true)
    {
        SetData(info.Avatar);
        _name.Text = named ? info.Name : "";
    }
}
