/*
 * Building has two phases: Build makes the tree and queues the field values, then AssignFields
 * must be called to assign them and check the components. BuildFile opens a scope with its own id
 * table for each file, and BuildObject makes one object and applies its keys. Recursion takes two
 * ways: children go through Apply and BuildChild, while a used template goes through BuildNested
 * back to BuildFile. The queue, the created components and the nesting path are shared by all
 * files of one build.
 */
namespace Brellum.Engine;

/// <summary>Builds the inert objects of one template file, with the templates nested in it.</summary>
internal sealed class TemplateBuilder(ContentLibrary library, Random dice)
{
    /// <summary>
    /// Run in the order queued. A nested template is built before the keys of its user are applied,
    /// so its own fields are assigned first and the user's overrides win.
    /// </summary>
    private readonly List<Action> assignments = [];
    /// <summary>
    /// Paths of the files now being built, outermost first; BuildNested looks here for cycles.
    /// </summary>
    private readonly List<string> nesting = [];
    /// <summary>
    /// Each component with the node that named its type, which is where its faults are reported.
    /// </summary>
    private readonly List<(Component Component, ContentNode Source)> created = [];
    /// <summary>
    /// Name of the outermost file, set by Build and needed again in AssignFields.
    /// </summary>
    private string file = "";

    /// <summary>Makes the objects and their components. Fields wait for <see cref="AssignFields"/>, when all ids are known.</summary>
    public SceneObject Build(string path, ContentNode.Mapping document)
    {
        file = ContentLibrary.FileName(path);
        return BuildFile(path, document, null, null, null).Root;
    }

    /// <summary>
    /// Fills in the fields, then refuses a component that lacks a reference it cannot do without, or that finds its values
    /// unusable. Only the whole file can tell: a template that it uses may leave a value to be given here.
    /// </summary>
    public void AssignFields()
    {
        assignments.ForEach(assign => assign());
        foreach ((Component component, ContentNode source) in created)
        {
            // The last argument is null for a component written in the outermost file; for one
            // from a nested template it names the file that was being built.
            AuthoredMember.CheckRequired(component, source, source.File == file ? null : file);
            try
            {
                component.OnLoaded();
            }
            catch (InvalidDataException exception)
            {
                throw source.Fault(exception.Message);
            }
        }
    }

    private static Vector3 ReadVector3(ContentNode node) => ValueBinder.ReadVector(node, 3).AsVector3();

    private static void DefineParameters(ContentNode.Mapping document, ContentNode.Mapping? arguments, ValueScope scope)
    {
        ContentNode.Mapping? parameters = document["params"]?.AsMapping();
        foreach ((ContentNode.Scalar name, _) in arguments?.Entries ?? [])
        {
            // An argument must match a declared parameter, so a misspelt name is refused instead
            // of being ignored.
            if (parameters?[name.Text] is null)
            {
                throw name.Fault($"{document.File} has no parameter '{name.Text}'.");
            }
        }

        foreach ((ContentNode.Scalar name, ContentNode fallback) in parameters?.Entries ?? [])
        {
            // Arguments were already evaluated in the user's scope. A default is evaluated here,
            // after the parameters above it are defined, so it can build on them but not on later
            // ones.
            scope.Define(name.Text, arguments?[name.Text] ?? scope.Evaluate(fallback));
        }
    }

    private (SceneObject Root, IdTable Ids) BuildFile(
        string path, ContentNode.Mapping document, ContentNode.Mapping? arguments, ContentNode.Mapping? theme, Transform? parent)
    {
        // A file's own theme is only what it falls back on when its user has none.
        var scope = new ValueScope(new IdTable(), dice) { Theme = theme ?? ReadTheme(document["theme"]) };
        DefineParameters(document, arguments, scope);
        // The path is listed only while its file is being built, so siblings may use the same
        // template and only a template inside itself counts as a cycle.
        nesting.Add(path);
        SceneObject root = BuildObject(document, scope, parent, fileName: Path.GetFileName(path));
        nesting.Remove(path);
        return (root, scope.Ids);
    }

    private ContentNode.Mapping? ReadTheme(ContentNode? path)
    {
        if (path is null)
        {
            return null;
        }

        ContentNode.Mapping theme = library.FindDocument(path.AsText())?[ContentLibrary.ThemeKey]?.AsMapping()
            ?? throw path.Fault($"There is no theme '{path.AsText()}'.");
        var scope = new ValueScope(new IdTable(), dice);
        return theme with
        {
            Entries = theme.Entries.ConvertAll(entry =>
            {
                // Entries are evaluated in order in a scope of the theme's own, so one can build
                // on those above it but sees nothing of the file that uses the theme.
                scope.Define(entry.Key.Text, scope.Evaluate(entry.Value));
                return (entry.Key, scope.Find(entry.Key.Text)!);
            }),
        };
    }

    private void BuildChild(ContentNode.Mapping node, ValueScope outer, Transform parent)
    {
        ContentNode? repeat = node["repeat"];
        ContentNode.Mapping? theme = ReadTheme(node["theme"] is { } path ? outer.Evaluate(path) : null);
        // Fractions are dropped: 2.7 makes two objects, and zero or less makes none.
        double count = repeat is null ? 1 : Math.Floor(outer.Evaluate(repeat).AsNumber());
        for (int i = 0; i < count; i++)
        {
            // Each round gets a fresh scope, so the index and locals of one copy do not reach the
            // next.
            ValueScope scope = outer.Nested(theme);
            if (repeat is not null)
            {
                scope.Define(node["index"]?.AsText() ?? "i", i, repeat);
            }

            // The order counts: locals may use the index, and the condition may use both. The
            // repeat count and the theme are evaluated in the outer scope and can use neither.
            DefineLocals(node, scope);
            if (node["when"] is not { } condition || scope.Evaluate(condition).AsFlag())
            {
                BuildObject(node, scope, parent, fileName: null);
            }
        }
    }

    private static void DefineLocals(ContentNode.Mapping node, ValueScope scope)
    {
        foreach ((ContentNode.Scalar name, ContentNode value) in node["let"]?.AsMapping().Entries ?? [])
        {
            scope.Define(name.Text, scope.Evaluate(value));
        }
    }

    /// <summary>
    /// A fileName marks the root of a file; it is null for a child.
    /// </summary>
    private SceneObject BuildObject(ContentNode.Mapping node, ValueScope scope, Transform? parent, string? fileName)
    {
        // BuildChild has already defined a child's locals. A root has to do it here, before its id
        // and use are evaluated.
        if (fileName is not null)
        {
            DefineLocals(node, scope);
        }

        string? id = node["id"] is { } written ? scope.Fill(written) : null;
        (SceneObject target, IdTable? inner) = node["use"] is { } use
            ? BuildNested(scope.Evaluate(use), node, scope, parent)
            : (CreateObject(node, parent), null);
        // Without an id, a file's root takes the file name, and a child that uses a template keeps
        // the name the template gave its root. A name key, applied below, overrides them all.
        target.Name = id ?? fileName ?? target.Name;
        if (id is not null)
        {
            scope.Ids.Add(id, target, inner, node);
        }

        if (fileName is not null)
        {
            // Every file's root can be reached as "root", so nothing else in the file may take
            // that id.
            scope.Ids.Add("root", target, inner, node);
        }

        foreach ((ContentNode.Scalar key, ContentNode value) in node.Entries)
        {
            // The guards let a key pass only where it belongs. Elsewhere, as with "with" on an
            // object that uses no template or "repeat" on a file's root, it falls through to
            // Apply, which refuses it.
            switch (key.Text)
            {
                case "id" or "use" or "let" or "theme":
                case "with" when inner is not null:
                case "params" when fileName is not null:
                case "repeat" or "index" or "when" when fileName is null:
                    break;
                case "set" when inner is not null:
                    value.AsMapping().Entries.ForEach(entry => Override(target, inner, entry.Key, entry.Value, scope));
                    break;
                default:
                    Apply(target, key, value, scope);
                    break;
            }
        }

        return target;
    }

    private static SceneObject CreateObject(ContentNode.Mapping node, Transform? parent)
    {
        // The kind of transform is fixed when the object is made, so the rect key is looked for
        // here, before the keys are applied.
        var created = new SceneObject(node["rect"] is null ? new Transform() : new UiRect(), "Object");
        created.Transform.Relink(parent);
        return created;
    }

    private (SceneObject, IdTable?) BuildNested(ContentNode use, ContentNode.Mapping node, ValueScope scope, Transform? parent)
    {
        string path = use.AsText();
        // With "a" and "b" being built, a use of "a" inside "b" is reported as a > b > a. Without
        // this check the recursion would not end.
        if (nesting.Contains(path))
        {
            throw use.Fault($"The templates use each other in a cycle: {string.Join(" > ", nesting)} > {path}.");
        }

        ContentNode.Mapping document = library.FindDocument(path) ?? throw use.Fault($"There is no template '{path}'.");
        ContentNode.Mapping? arguments = node["with"] is { } given ? scope.Evaluate(given).AsMapping() : null;
        // The user's theme goes along and takes precedence over the one the template names itself.
        return BuildFile(path, document, arguments, scope.Theme, parent);
    }

    /// <summary>One entry of <c>set</c>: <c>Type.field</c>, <c>id/Type.field</c>, or an id with the keys of an object.</summary>
    private void Override(SceneObject root, IdTable inner, ContentNode.Scalar key, ContentNode value, ValueScope scope)
    {
        int dot = key.Text.LastIndexOf('.');
        if (dot < 0)
        {
            SceneObject part = inner.Resolve(key.Text, key);
            value.AsMapping().Entries.ForEach(entry => Apply(part, entry.Key, entry.Value, scope));
            return;
        }

        // For "lift/deck/Motor.speed" the last dot splits off the field "speed", and the last
        // slash before it parts the id path "lift/deck" from the type "Motor". Without a slash the
        // template's root is meant.
        int slash = key.Text.LastIndexOf('/', dot);
        SceneObject target = slash < 0 ? root : inner.Resolve(key.Text[..slash], key);
        Type type = library.Types.Find<Component>(key.Text[(slash + 1)..dot], key);
        Entity component = ContentLibrary.Narrow(target, type) ?? throw key.Fault($"'{target.Name}' has no {type.Name}.");
        // Evaluated now, while the user's scope is at hand, but assigned later, after the
        // template's own values.
        ContentNode evaluated = scope.Evaluate(value);
        assignments.Add(() => new ValueBinder(library, target).Assign(component, key.Text[(dot + 1)..], evaluated));
    }

    private void Apply(SceneObject target, ContentNode.Scalar key, ContentNode written, ValueScope scope)
    {
        // Children stay unevaluated, because each is evaluated in a scope of its own that may hold
        // an index and locals not yet defined here.
        ContentNode value = key.Text == "children" ? written : scope.Evaluate(written);
        switch (key.Text)
        {
            case "name":
                target.Name = value.AsText();
                break;
            case "tag":
                target.Tag = value.AsText();
                break;
            case "layer":
                target.Layer = Layers.IndexOf(value.AsText()) is var layer and >= 0 ? layer : throw value.Fault($"There is no layer '{value.AsText()}'.");
                break;
            case "active":
                target.SetActive(value.AsFlag());
                break;
            // A screen element is placed by its rect, so position on a UiRect falls to the default
            // case and is refused, as is rect on a plain transform.
            case "position" when target.Transform is not UiRect:
                target.Transform.LocalPosition = ReadVector3(value);
                break;
            case "rotation":
                target.Transform.LocalEulerAngles = ReadVector3(value);
                break;
            case "scale":
                target.Transform.LocalScale = ReadVector3(value);
                break;
            case "rect" when target.Transform is UiRect rect:
                RectReader.Apply(rect, value.AsMapping());
                break;
            case "components":
                AddComponents(target, value);
                break;
            case "children":
                value.AsList().ForEach(child => BuildChild(child.AsMapping(), scope, target.Transform));
                break;
            default:
                throw key.Fault($"'{key.Text}' has no meaning here.");
        }
    }

    /// <summary>Types with their fields; in a list of such mappings a type may come more than once.</summary>
    private void AddComponents(SceneObject target, ContentNode components)
    {
        if (components is ContentNode.Sequence groups)
        {
            groups.Items.ForEach(group => AddComponents(target, group));
            return;
        }

        foreach ((ContentNode.Scalar type, ContentNode fields) in components.AsMapping().Entries)
        {
            // The component is attached at once, so that references can find it when the queued
            // fields are assigned.
            Component component = library.Types.Create<Component>(type);
            target.Attach(component);
            created.Add((component, type));
            assignments.Add(() => new ValueBinder(library, target).Fill(component, fields.AsMapping()));
        }
    }
}
