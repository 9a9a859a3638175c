namespace FugaMeme.Engine.UI;

/// <summary>Simple stretches the sprite over the rectangle; Sliced keeps the sprite's borders at their size and
/// stretches the middle (nine patches); Filled shows only <see cref="Image.fillAmount"/> of it.</summary>
public enum ImageType { Simple, Sliced, Filled }
