/*
 * Builds the settings screen and adds the SettingsScreen component that runs it. Build makes the
 * rows, footer and about view first, because the component takes its parts as required properties.
 * Static click handlers are attached as the rows are made; those that are methods of the screen
 * have to wait until it exists.
 */
namespace ZelmKeys.UI;

internal static class SettingsScreenLayout
{
    /// <summary>What is left free for the banner ad.</summary>
    private const float BannerRoom = 348;
    private const float FooterHeight = 108;

    public static SettingsScreen Build()
    {
        Canvas canvas = Kit.Screen("Settings", Layers.Screens);
        // Stays on when the about view opens; ShowAbout switches off just the next one, handed
        // over as BgImage.
        canvas.Backdrop("backdrop");
        Image background = canvas.Backdrop();
        // The bottom inset is 348 + 108 = 456 plus a step, so the list ends above the footer,
        // which itself stands 348 up.
        ScrollView scroll =
            canvas.Scroll(Theme.Step).Fill(0, Theme.HeaderHeight - Theme.Gap, 0, BannerRoom + FooterHeight + Theme.Step);

        var list = new SettingsList(scroll.Content);
        list.Group("Play");
        // The screen listens to this toggle and to the sensitivity slider, since both feed its
        // admin gesture: the slider gives the position, and switching sound on outside admin mode
        // is counted.
        ToggleSetting sound = list.Toggle(SettingName.Sound, "sound", reloads: false);
        if (Vendor.Haptics.HasVibrator)
        {
            // Offered only where something can vibrate.
            list.Toggle(SettingName.Vibration, "vibration", reloads: false);
        }

        list.Toggle(SettingName.ShowProgressionBar, "flag");
        SliderSetting sensitivity = list.Slider(SettingName.TouchSensitivity, "touch", 1, 10, reloads: false);

        list.Group("More");
        ButtonExtended profile = list.Link("Profile", "user").Button;
        profile.Id = ButtonID.UserProfile;
        list.Link("Rate and Review", "star").Button.OnClicked(SettingsScreen.RateAndReview);
        ButtonExtended about = list.Link("About Us", "info").Button;
        list.Link("Privacy Policy", "shield").Button.OnClicked(SettingsScreen.ShowPrivacyPolicy);
        (SettingItem consent, ButtonExtended consentButton) = list.Link("Consent", "eye");
        (SettingItem feedback, ButtonExtended feedbackButton) = list.Link("Send Feedback", "mail");
        feedback.Visiblity = AdvancedVisibility.ShowOnAdvanced;
        AddTesterRows(list);

        SceneObject footer = canvas.Layer("Footer").AlongBottom(FooterHeight, BannerRoom, Theme.Margin);
        KitButton reset = footer.Button("Reset", glyph: "replay").Sized(288, FooterHeight).At(Anchor.Right);
        // The right inset of 312 keeps the notes off the reset button: 288 for its width and 24
        // between them.
        AddNotes(footer.Layer("Notes").Fill(Theme.Gap, 0, 312, 0), feedback);

        // Initialisers run in the written order, so the header joins the canvas after the about
        // view. Its back button serves both views, as GoBack closes the about view before it
        // leaves the screen.
        SettingsScreen screen = canvas.Add(new SettingsScreen
        {
            Canvas = canvas,
            BgImage = background,
            List = scroll,
            Items = list.Items,
            SoundToggle = sound.Toggle,
            SentitivitySlider = sensitivity.Slider,
            SettingView = [scroll.SlidesFrom(0, -96, delay: 0), footer.Fades()],
            AboutView = BuildAbout(canvas),
            Header = canvas.Header("Settings"),
            ConsentItem = consent,
            UserProfileButton = profile.WithFirstUseDot().WithProgressLock(),
        });
        screen.UserProfileButton.Lock.At(Anchor.Right, -108, 4);
        screen.Header.Back.OnClicked(screen.GoBack);
        profile.OnClicked(screen.UsersProfile);
        about.OnClicked(screen.ShowCredit);
        // ApplyVisibility decides on this row after its general loop: it is listed only while
        // EnableCMP is on and consent is required.
        consentButton.OnClicked(SettingsScreen.ConsentSetting);
        feedbackButton.OnClicked(screen.SendFeedback);
        reset.OnClicked(screen.OnResetClick);
        return screen;
    }

    private static void AddTesterRows(SettingsList list)
    {
        list.Group("Testing", AdvancedVisibility.ShowOnAdvanced);
        // The sound gesture can change this value without touching the row, so ApplyVisibility
        // finds the row by its key and reloads it.
        list.Toggle(SettingName.AdminMode, "wrench");
        list.Toggle(SettingName.UnlockAllSongs, "unlock");
        list.Toggle(SettingName.UnlockAllItems, "unlock");
        list.Toggle(SettingName.ShowSongTime, "clock");
        list.Toggle(SettingName.ShowPerformanceStats, "bolt");
        list.Toggle(SettingName.ShowDebugLogs, "list");
        list.Toggle(SettingName.TestSync, "headphones");
        // OnResetClick passes over AdminMode alone, so this row has to carry its own mark.
        list.Toggle(SettingName.TutorialPassed, "help").RetainOnReset = true;
        list.Toggle(SettingName.NativeFileBrowser, "folder", reloads: false);
        list.Dropdown(SettingName.LogLevel, "list");
        ButtonExtended delete = list.Link("Delete Downloaded Songs", "trash").Button;
        delete.Add(new DeleteAllDownloadedSongsButton { Button = delete });

        list.Group("Tuning", AdvancedVisibility.ShowOnAdvanced);
        list.Slider(SettingName.MoveSpeed, "bolt", 4, 16);
        list.Slider(SettingName.StartDelay, "clock", 0, 3);
        list.Slider(SettingName.Latency, "headphones", -0.5f, 0.5f);
        list.Slider(SettingName.LifeCount, "heart", 1, 5, isInt: true);
        list.Slider(SettingName.NoteScale, "note", 0.5f, 1.5f);
        list.Toggle(SettingName.IsPerfectActive, "sparkles");
        list.Toggle(SettingName.SnappingActive, "sliders");
        list.Toggle(SettingName.SplitBackground, "palette");
        list.Dropdown(SettingName.NoteTheme, "palette");
    }

    private static void AddNotes(SceneObject notes, SettingItem feedback)
    {
        notes.Label("Changes are saved as you leave.", Theme.SmallSize).AlongTop(48, 6).AlignedLeft();
        Version(notes).AlongBottom(48, 6).AlignedLeft();
        SceneObject hidden = notes.Layer("Hidden button");
        // The hit area has no look of its own. Its component gets the feedback row, which is
        // otherwise marked to show on advanced only.
        hidden.HitArea().Clicked += hidden.Add(new SettingHiddenButton { SendFeedbackItem = feedback }).Press;
    }

    private static Label Version(INode parent)
    {
        Label version = parent.Caption();
        version.Add(new Credit { Label = version });
        return version;
    }

    private static AnimatedUIFade BuildAbout(Canvas canvas)
    {
        SceneObject view = canvas.Layer("About");
        view.Icon(Sprite.Load("Art/Brand/logo")).Sized(672, 432).At(Anchor.Top, 0, -156);
        Dialog dialog = view.Dialog("About Us").At(0, -132);
        // The header's back button is the way out, through GoBack and ShowAbout, which also bring
        // the list back.
        dialog.Close.Hidden();
        dialog.Paragraph("Two singers, one song\nand a sky full of notes.", size: Theme.HeadingSize);
        dialog.Paragraph(
            "Drawn, arranged and built by the Zelm Lilt team, on traditional and classical tunes.", color: Theme.QuietText);
        dialog.Divider();
        dialog.IconLabel(Art.Icon("heart"), "Thank you for playing!");
        Version(dialog);
        return view.Fades(delay: 0);
    }
}
