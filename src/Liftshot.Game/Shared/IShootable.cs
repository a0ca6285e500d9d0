namespace Liftshot.Game.Shared;

/// <summary>A thug's hit box as a bullet meets it: the thug it belongs to is hit, in the head or the body.</summary>
public interface IShootable
{
    void GotHit();
}
