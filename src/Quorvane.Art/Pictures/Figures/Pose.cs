namespace Quorvane.Art.Pictures.Figures;

/// <summary>What an animal does with its arms.</summary>
internal enum Pose
{
    Rest,
    Wave,
    Cheer,
}
