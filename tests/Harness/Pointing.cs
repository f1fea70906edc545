namespace Brellum.Harness;

/// <summary>Works screens as a player does, by pointer events at the pixels where elements are shown.</summary>
public static class Pointing
{
    extension(TestHost game)
    {
        /// <summary>The pixel at the middle of the element. Fails if the pointer would meet something else there.</summary>
        public Vector2 PointAt(Component element)
        {
            var rect = (UiRect)element.Transform;
            Vector2 point = rect.LocalToScreen(rect.LocalRect.Center);
            Assert.True(new Rect(Vector2.Zero, game.Host.Display.Size).Contains(point), $"{element} is outside the window, at {point}.");
            UiGraphic? hit = game.Host.Ui.HitTest(point);
            Assert.True(
                hit?.Transform.IsSelfOrBelow(rect) == true,
                $"The pointer meets {hit?.ToString() ?? "nothing"} instead of {element}.");
            return point;
        }

        public void Click(Component element) => game.ClickAt(game.PointAt(element));

        /// <summary>Clicks the active object of this name below a screen.</summary>
        public void Click(Component screen, string name) => game.Click(game.Find(screen, name));

        /// <summary>The active object of this name below a screen.</summary>
        public Transform Find(Component screen, string name) =>
            FindActive(screen.Transform, name) ?? throw new InvalidOperationException($"{screen} shows nothing named '{name}'.");

        public bool Shows(Component screen, string name) => FindActive(screen.Transform, name) is not null;

        public string TextOf(Component screen, string name) => game.Find(screen, name).RequireComponent<Text>().Content;

        /// <summary>Presses in one frame and releases in the next.</summary>
        public void ClickAt(Vector2 point)
        {
            game.PointerDown(point);
            game.PointerUp(point);
        }

        public void PointerDown(Vector2 point, int id = PointerRouter.Mouse)
        {
            game.Host.Pointers.Press(point, id);
            game.RunFrames();
        }

        public void PointerMove(Vector2 point, int id = PointerRouter.Mouse)
        {
            game.Host.Pointers.Move(point, id);
            game.RunFrames();
        }

        public void PointerUp(Vector2 point, int id = PointerRouter.Mouse)
        {
            game.Host.Pointers.Release(point, id);
            game.RunFrames();
        }

        /// <summary>Drags from the middle of the element by so many pixels, and lets go.</summary>
        public void Drag(Component element, Vector2 pixels, float seconds = 0.2f) => game.Drag(game.PointAt(element), pixels, seconds);

        public void Drag(Vector2 from, Vector2 pixels, float seconds = 0.2f)
        {
            game.PointerDown(from);
            int frames = Math.Max((int)MathF.Round(seconds * game.FramesPerSecond), 1);
            for (int frame = 1; frame <= frames; frame++)
            {
                game.PointerMove(from + (pixels * frame / frames));
            }

            game.PointerUp(from + pixels);
        }

        /// <summary>Turns the wheel over the element; positive notches scroll towards the top.</summary>
        public void Wheel(Component element, float notches)
        {
            game.Host.Pointers.TurnWheel(game.PointAt(element), new Vector2(0f, notches));
            game.RunFrames();
        }
    }

    /// <summary>Where an element of a screen lies in the window.</summary>
    public static Rect OnScreen(Transform element)
    {
        var rect = (UiRect)element;
        return new Rect(rect.LocalToScreen(rect.LocalRect.Min), rect.LocalToScreen(rect.LocalRect.Max));
    }

    private static Transform? FindActive(Transform parent, string name)
    {
        foreach (Transform child in parent.Children)
        {
            if (child.SceneObject.IsActive && (child.SceneObject.Name == name ? child : FindActive(child, name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
