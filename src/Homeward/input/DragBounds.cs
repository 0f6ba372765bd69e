using System.Numerics;

namespace Homeward.Input;

/// <summary>
/// The soft bounds both pan controllers share: a planned move that would take the view past a bound is
/// replaced by a tenth-style pull back towards it (the brake factor), axis by axis.
/// </summary>
public static class DragBounds
{
    /// <summary>The edges of what is dragged, in the view's design units.</summary>
    public readonly record struct Edges(float Top, float Bottom, float Left, float Right);

    /// <summary>The move to make this frame, given the planned move <paramref name="_Move"/>.</summary>
    public static Vector2 soften(Edges _Edges, Vector2 _Move, float _MinX, float _MaxX, float _MinY, float _MaxY, bool _Wide, bool _Tall, float _Brake)
    {
        var m = _Move;
        var (top, bottom, left, right) = (_Edges.Top, _Edges.Bottom, _Edges.Left, _Edges.Right);
        if (_Wide)
        {
            if (right + m.X < _MaxX) m.X = (_MaxX - right + m.X) * _Brake;
            if (left + m.X > _MinX) m.X = (_MinX - left + m.X) * _Brake;
        }
        else
        {
            if (left + m.X < _MinX) m.X = (_MinX - left + m.X) * _Brake;
            if (right + m.X > _MaxX) m.X = (_MaxX - right + m.X) * _Brake;
        }
        if (_Tall)
        {
            if (bottom + m.Y > _MinY) m.Y = (_MinY - bottom + m.Y) * _Brake;
            if (top + m.Y < _MaxY) m.Y = (_MaxY - top + m.Y) * _Brake;
        }
        else
        {
            if (top + m.Y > _MaxY) m.Y = (_MaxY - top + m.Y) * _Brake;
            if (bottom + m.Y < _MinY) m.Y = (_MinY - bottom + m.Y) * _Brake;
        }
        return m;
    }
}
