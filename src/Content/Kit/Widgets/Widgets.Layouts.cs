/*
 * Adds containers that place their children by themselves: a line, a column, a grid and a
 * scrolling list. Each makes a node of the given size and puts a layout component on it, and the
 * list is built from a column inside a clipped window. Callers then add children to the returned
 * node, or to the list's Content.
 */
namespace GubboRun.Content;

public static partial class Widgets
{
    extension(Component parent)
    {
        /// <summary>Lines its active children up from left to right, centred.</summary>
        public RectTransform AddLine(float width, float height, float spacing)
        {
            var line = parent.AddNode("Line", width, height);
            line.SceneObject.Add<HorizontalLayout>(layout => (layout.Spacing, layout.AlignsAcross) = (spacing, false));
            return line;
        }

        /// <summary>Stacks its active children from top to bottom, centred.</summary>
        public RectTransform AddColumn(float width, float height, float spacing) =>
            parent.AddNode("Column", width, height).With(column => column.SceneObject.Add<VerticalLayout>(layout => layout.Spacing = spacing));

        public RectTransform AddGrid(int columns, int rows, Vector2 cell, float spacing)
        {
            // Each cell brings one gap and the last gap is taken off again: 3 columns of 100 with
            // spacing 10 give 3 * 110 - 10 = 320.
            var size = new Vector2(columns, rows) * (cell + new Vector2(spacing)) - new Vector2(spacing);
            var grid = parent.AddNode("Grid", size.X, size.Y);
            grid.SceneObject.Add<GridLayout>(layout => (layout.Columns, layout.CellSize, layout.Spacing) = (columns, cell, new Vector2(spacing)));
            return grid;
        }

        /// <summary>A clipped column that scrolls. Rows go under its <see cref="ScrollView.Content"/>, which grows with them.</summary>
        public ScrollView AddList(float width, float height, float spacing, float padding = 0f)
        {
            var window = parent.AddNode("List", width, height);
            window.SceneObject.Add<Clipper>();
            // An image without a sprite that takes touches, so a drag that starts between rows
            // still lands on the list.
            window.SceneObject.Add<Image>(catcher => catcher.IsHitTarget = true);

            // Starts with no height and hangs from the window's top edge, so that the fitter below
            // makes it grow downwards as rows come in.
            var content = window.AddColumn(width, 0f, spacing).Docked(Anchor.Top, 0f, 0f).Named("Content");
            // AddColumn has just added this layout, so Get finds it. The padding goes above the
            // first row and below the last, not at the sides.
            content.Get<VerticalLayout>()!.Padding = new Insets(0f, padding, 0f, padding);
            content.SceneObject.Add<SizeFitter>(fitter => fitter.FitsHeight = true);
            return window.SceneObject.Add<ScrollView>(list => list.Content = content);
        }
    }
}
