namespace Quorvane.Gallery;

/// <summary>A kind of art, which gets one contact sheet: pictures, avatars, animals, models or places.</summary>
/// <param name="Cell">The box that each exhibit is fitted into on the sheet.</param>
/// <param name="Columns">Exhibits in a row of the sheet, so that the looks of one thing share a row.</param>
public sealed record Kind(string Name, (int Width, int Height) Cell, int Columns, IReadOnlyList<Exhibit> Exhibits);
