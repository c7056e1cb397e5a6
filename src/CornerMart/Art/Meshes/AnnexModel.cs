using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// An annex: ceiling and walls in one mesh, its floor apart (it shows the floor tiles of the <see cref="SurfaceTexture"/>) and
/// its ceiling lights apart so they can glow unlit.
/// </summary>
public sealed record AnnexModel(Mesh Mesh, Mesh Floor, Mesh Lights);
