"""Regenerates every drawing under assets/Resources from these scripts, then checks them."""
import subprocess, sys
import make_logo, make_characters, make_config, make_icons, make_ui, make_backgrounds, make_blocks, make_extras, make_intro, make_menu

if __name__ == "__main__":
    make_logo.write("ui/logo.svg", make_logo.build())
    make_characters.build()
    make_config.build()
    make_icons.build()      # reads the part drawings
    make_ui.build()
    make_backgrounds.build()
    make_blocks.build()
    make_extras.build()     # reads body_b
    make_intro.build()
    make_menu.build()
    sys.exit(subprocess.call([sys.executable, "check.py"]))
