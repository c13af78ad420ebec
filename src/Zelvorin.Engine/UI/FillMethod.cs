namespace Zelvorin.Engine.UI;

/// <summary>How an image shows only part of itself by <see cref="UIImage.FillAmount"/>; None draws it whole.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}
