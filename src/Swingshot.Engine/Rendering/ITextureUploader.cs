namespace Swingshot.Engine;

/// <summary>Sends a texture up to the GPU ahead of its first draw (<see cref="PaintedTextures.UploadAll"/>).</summary>
internal interface ITextureUploader
{
    /// <summary>Uploads <paramref name="tex"/> as its first draw would.</summary>
    void Upload(Texture tex);
}
