namespace Roadstead.Content;

/// <summary>Adjusts a part of the <see cref="Kit"/> in passing: each returns the part it was given, unless it says otherwise.</summary>
public static class KitModifiers
{
    extension<T>(T part) where T : Component
    {
        public T Named(string name)
        {
            part.Owner.Name = name;
            return part;
        }

        /// <summary>Starts inactive. Layouts close the gap.</summary>
        public T Hidden()
        {
            part.Owner.SetActive(false);
            return part;
        }

        /// <summary>Adds components to the part's own object.</summary>
        public T With(params Component[] components)
        {
            foreach (var component in components)
                part.Owner.Add(component);
            return part;
        }

        /// <summary>Adds parts as children.</summary>
        public T Containing(params Component[] children)
        {
            foreach (var child in children)
                part.Owner.Add(child.Owner);
            return part;
        }

        /// <summary>Takes a share of the spare room in its row or column.</summary>
        public T Grow(float share = 1) => Adjust(part, (LayoutItem item) => item.Grow = share);

        public T Width(float width)
        {
            part.Rect.SizeDelta = part.Rect.SizeDelta with { X = width };
            return Adjust(part, (LayoutItem item) => item.Width = width);
        }

        public T Height(float height)
        {
            part.Rect.SizeDelta = part.Rect.SizeDelta with { Y = height };
            return Adjust(part, (LayoutItem item) => item.Height = height);
        }

        public T Sized(float width, float? height = null) => part.Width(width).Height(height ?? width);

        public T MinWidth(float width) => Adjust(part, (LayoutItem item) => item.MinSize = item.MinSize with { X = width });

        public T MinHeight(float height) => Adjust(part, (LayoutItem item) => item.MinSize = item.MinSize with { Y = height });

        /// <summary>Covers its parent, outside any layout.</summary>
        public T Fill(Insets insets = default)
        {
            part.Rect.Stretch(insets);
            return Adjust(part, (LayoutItem item) => item.Ignore = true);
        }

        /// <summary>Stands at a place in its parent, outside any layout, as large as its content. Insets point inwards.</summary>
        public T Pinned(Pin pin, float inset = 0, float? verticalInset = null)
        {
            var anchor = new Vector2((int)pin % 3, (int)pin / 3) / 2;
            part.Rect.AnchorMin = part.Rect.AnchorMax = part.Rect.Pivot = anchor;
            part.Rect.AnchoredPosition = (Vector2.One - 2 * anchor) * new Vector2(inset, verticalInset ?? inset);
            Adjust(part, (SizeToContent fitter) => fitter.Width = fitter.Height = true);
            return Adjust(part, (LayoutItem item) => item.Ignore = true);
        }

        /// <summary>Stops pointers anywhere in its rectangle, or lets them through.</summary>
        public T Blocking(bool blocks = true)
        {
            (part.Owner.Get<UiGraphic>() ?? part.Owner.Add(new Picture())).BlocksPointer = blocks;
            return part;
        }

        /// <summary>Colours the part's text, picture or shape.</summary>
        public T Tinted(Color color)
        {
            part.Owner.Require<UiGraphic>().Color = color;
            return part;
        }

        /// <summary>Puts a rounded patch of colour behind a row or a column, and returns the patch.</summary>
        public Box Backed(Color color, float radius = Theme.CardRadius)
        {
            var box = part.Owner.GetOrAdd<Box>();
            (box.Color, box.Radius) = (color, radius);
            return box;
        }

        public T Padded(Insets insets)
        {
            part.Owner.Require<ChildLayout>().Padding = insets;
            return part;
        }

        public T Padded(float horizontal, float vertical) => part.Padded(new Insets(horizontal, vertical));

        public T Spaced(float gap)
        {
            if (part.Owner.Get<GridLayout>() is { } grid)
                grid.Spacing = new Vector2(gap);
            else
                part.Owner.Require<StackLayout>().Spacing = gap;
            return part;
        }

        /// <summary>For a label, where its lines stand; for a row or a column, where children sit across it.</summary>
        public T Aligned(Alignment alignment)
        {
            if (part.Owner.Get<Label>() is { } label)
                label.Align = alignment;
            else
                part.Owner.Require<StackLayout>().Align = alignment;
            return part;
        }

        /// <summary>Where the children of a row or a column sit along it.</summary>
        public T Justified(Alignment alignment)
        {
            part.Owner.Require<StackLayout>().Justify = alignment;
            return part;
        }

        /// <summary>Centres a label's lines, or the children of a row or a column both ways.</summary>
        public T Centered() => (part.Owner.Get<StackLayout>() is null ? part : part.Justified(Alignment.Center)).Aligned(Alignment.Center);

        /// <summary>The first label on or below the part, such as the caption of a button.</summary>
        public Label FirstLabel() =>
            part.Owner.GetInChildren<Label>(includeInactive: true) ?? throw new InvalidOperationException($"'{part.Owner}' has no label.");
    }

    extension(Label label)
    {
        public Label Styled(TextStyle style)
        {
            (label.FontSize, label.Weight, label.Color, label.Rim) = style;
            return label;
        }

        /// <summary>Shrinks rather than wraps when the room is short.</summary>
        public Label OneLine()
        {
            (label.Wrap, label.ShrinkToFit) = (false, true);
            return label;
        }
    }

    private static T Adjust<T, TSetting>(T part, Action<TSetting> change) where T : Component where TSetting : Component, new()
    {
        change(part.Owner.GetOrAdd<TSetting>());
        return part;
    }
}
