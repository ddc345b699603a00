/*
 * Exercises the toasts and the loading covers from one row of buttons. Opening the page asks for
 * the main cover, and a toast pops once that cover is in place. The local function Cover runs the
 * whole cycle through callbacks: ask, wait until covered, hold, open, with the status line
 * following along. The toast manager is built last so that it draws on top, so the closures
 * written before it reach it through a shared variable.
 */
using Pemblin;
using Platform.Scene;
using static GalleryKit;

/// <summary>
/// Toasts and the two loading covers. On opening, two toasts pop together (the second over the first)
/// and the main cover closes once, holds for a second and opens; the buttons ask for each again.
/// </summary>
internal sealed class ToastPage : IGalleryPage
{
    private const float HoldTime = 1f;

    public string Name => "toasts";

    public string Title => "Toasts and covers";

    public void Build(Node root, GalleryAssets assets)
    {
        var status = Text(root, "Status", "Cover: hidden", 40, 300, 1000, 50, 34, Ink);
        UI_Toast_Manager? toasts = null;
        var loading = LoadingTemplates.Build_Func(root);

        void Cover(LoadingType _type)
        {
            var isAccepted = loading.OnLoading_Func(_type, () =>
            {
                status.Text = "Cover: in place";
                toasts?.Activate_WithContent_Func("Covered: the screens may switch now");
                // Opening is scheduled only from inside the covered callback, so the hold is
                // counted from the moment the cover is in place.
                Coroutine_C.Invoke_Func(() => loading.OffLoading_Func(_type, () => status.Text = "Cover: hidden"), HoldTime, true);
            });
            status.Text = isAccepted ? "Cover: " + _type + " asked for" : "Cover: " + _type + " refused (already up)";
        }

        // Reads the variable at click time; it is still null while the button table is being
        // written.
        var toastsRef = new Func<UI_Toast_Manager>(() => toasts!);
        (string Caption, Action Act)[] buttons =
        [
            ("Toast", () => toastsRef().Activate_WithContent_Func("Saved. See you soon!")),
            ("Two", () =>
            {
                toastsRef().Activate_ToastKey_Func(ToastKey.AdsFail);
                toastsRef().Activate_ToastKey_Func(ToastKey.PurchaseFail);
            }),
            ("No key", () => toastsRef().Activate_ToastKey_Func("NoSuchKey")),
            ("Clear", () => toastsRef().RemoveElemAll_Func()),
            ("Main", () => Cover(LoadingType.Main)),
            ("Simple", () =>
            {
                // Works as a toggle: a refused request means the simple cover is already up, so it
                // is taken down instead.
                if (!loading.OnLoading_Func(LoadingType.Simple, null))
                {
                    loading.OffLoading_Func(LoadingType.Simple, null);
                }
            }),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = Button(root, assets, "Toast" + buttons[i].Caption, buttons[i].Caption, 40 + (i * 168), 180, 156, 80);
            button.Clicked += buttons[i].Act;
        }

        // Covers over the page, toasts over everything.
        loading.Owner.SetAsLastSibling();
        toasts = ToastTemplates.Build_Func(root);

        // Must come after the toast manager is built, or the covered callback would skip its
        // toast.
        Cover(LoadingType.Main);
    }
}
