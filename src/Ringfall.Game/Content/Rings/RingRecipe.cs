namespace Ringfall.Game.Content.Rings;

/// <summary>
/// One ring layout. The breakable glass is centred on local yaw 0; the solid rest of the ring is cut into
/// <see cref="SolidPieces"/> pieces that fly apart when the ring breaks. Piece markers sit on the glass at the
/// given yaws (relative to the glass centre), on the ball's path.
/// </summary>
public sealed record RingRecipe(string Name, float GlassWidth, float[] MarkerYaws, int SolidPieces, bool CanLock, float[] WallYaws);
