using System.Numerics;
using Homeward.Platform;

namespace Homeward.Input;

/// <summary>
/// Fills the content of a <see cref="ScrollRect"/> on the same object with equal rows laid out from the
/// start of the view. The template row gives the row size and scale; new rows are made by
/// <see cref="scrollNodeBuilder"/> (the scene's recipe for the template) under the content.
/// </summary>
public class Scroll : Component
{
    private ScrollRect? _scrollRect;
    private readonly List<ScrollNode> _scrollNodes = new();
    private bool createdFlg;

    /// <summary>The template row, set in the scene; it is switched off when the list is created.</summary>
    public ScrollNode? scrollNodeBase;

    /// <summary>Makes one new row under the given content object.</summary>
    public Func<GameObject, ScrollNode>? scrollNodeBuilder;

    /// <summary>Number of rows; the value set in the scene is the count built at creation.</summary>
    public int _range;

    public ScrollRect scrollRect => _scrollRect ??= GetComponent<ScrollRect>() ?? throw new InvalidOperationException($"'{GameObject.Name}': a scroll list needs a ScrollRect on the same object");
    public Transform scrollRectRectTransform => scrollRect.Transform;
    public IReadOnlyList<ScrollNode> scrollNodes => _scrollNodes;
    public int range => _range;

    private GameObject content => scrollRect.content ?? throw new InvalidOperationException($"'{GameObject.Name}': the scroll view has no content");

    /// <summary>Builds the first list; runs by itself on the first frame if the scene did not call it.</summary>
    public void create()
    {
        if (createdFlg) return;
        createdFlg = true;
        scrollNodeBase?.GameObject.SetActive(false);
        _scrollNodes.Clear();
        resetScrollNode(_range, true);
    }

    protected internal override void Update() => create();

    public virtual void resetScrollNode(int _Range, bool _TopFlg)
    {
        createdFlg = true;
        _range = _Range;
        var template = scrollNodeBase != null ? scrollNodeBase.Transform : null;
        var rowSize = template?.Size ?? Vector2.Zero;
        var view = scrollRectRectTransform.Size;
        var start = Vector2.Zero;
        var rect = content.Transform;
        if (scrollRect.horizontal)
        {
            resizeContent(new Vector2(rowSize.X * _Range, rowSize.Y));
            if (_TopFlg) rect.LocalPosition = new Vector3(rect.Size.X * 0.5f - view.X * 0.5f, rect.LocalPosition.Y, 0);
            start.X = rect.Size.X * -0.5f;
        }
        if (scrollRect.vertical)
        {
            resizeContent(new Vector2(rowSize.X, rowSize.Y * _Range));
            if (_TopFlg) rect.LocalPosition = new Vector3(rect.LocalPosition.X, view.Y * 0.5f - rect.Size.Y * 0.5f, 0);
            start.Y = rect.Size.Y * 0.5f;
        }

        foreach (var node in _scrollNodes) node.GameObject.Destroy();
        _scrollNodes.Clear();

        for (var i = 0; i < _Range; i++)
        {
            var builder = scrollNodeBuilder ?? throw new InvalidOperationException($"'{GameObject.Name}': a scroll list needs a row builder");
            var node = builder(content);
            _scrollNodes.Add(node);
            node.GameObject.SetActive(true);
            node.index = i;
            if (node.GameObject.Parent != content) node.GameObject.SetParent(content);
            node.Transform.LocalScale = template?.LocalScale ?? Vector3.One;
            if (scrollRect.horizontal) node.Transform.LocalPosition = new Vector3(start.X + rowSize.X * i + rowSize.X * 0.5f, 0, 0);
            if (scrollRect.vertical) node.Transform.LocalPosition = new Vector3(0, start.Y - rowSize.Y * i - rowSize.Y * 0.5f, 0);
            node.init();
        }
    }

    /// <summary>Sets the content size, never smaller than the view.</summary>
    public virtual void resizeContent(Vector2 _Size)
    {
        var view = scrollRectRectTransform.Size;
        content.Transform.Size = new Vector2(Math.Max(_Size.X, view.X), Math.Max(_Size.Y, view.Y));
    }
}
