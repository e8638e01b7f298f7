"""A mock screen (32 x 18 world units, 1280 x 720) of the blocks game and of the builder, put together
from the real sprites by their pivots, to judge sizes and looks. Writes PNGs to /tmp/numbo-art."""
import json, os, subprocess
from preview import load_part, character_svg, DEFAULT, RES

PX = 40  # screen pixels per world unit at 1280 x 720


def place(path, x, y, scale=1.0, rot=0.0, opacity=1.0):
    """Sprite `path` with its pivot at world (x, y); the camera is centred on (0, 0)."""
    inner, (px, py), _ = load_part(path)
    sx, sy = 640 + x * PX, 360 - y * PX
    k = PX / 100 * scale
    return (f'<g opacity="{opacity}" transform="translate({sx:.1f} {sy:.1f}) rotate({-rot}) scale({k:.4f}) '
            f'translate({-px} {-py})">{inner}</g>')


def label(text, x, y, size, fill="#fff", ink="#2b2340"):
    sx, sy = 640 + x * PX, 360 - y * PX
    return (f'<text x="{sx}" y="{sy + size * 0.35}" font-family="Andika, sans-serif" font-weight="bold" font-size="{size}" '
            f'text-anchor="middle" fill="{fill}" stroke="{ink}" stroke-width="{size * 0.12}" paint-order="stroke">{text}</text>')


def backdrop():
    b = place("backgrounds/sky", 0, 0)
    b += place("backgrounds/sun", 12.5, 6.0, 0.9)
    b += place("backgrounds/cloud_a", -10, 6.5) + place("backgrounds/cloud_b", 2, 7.2) + place("backgrounds/cloud_c", 7, 5)
    b += place("backgrounds/hills_far", 0, -9 + 1.0) + place("backgrounds/hills_near", 0, -9)
    return b


def blocks_mock():
    b = backdrop()
    xs = [-9, -3, 3, 9]
    cols = ["orange", "blue", "green", "pink", "purple", "yellow"]
    nums = [(5, [2, 3]), (4, [1, 3]), (6, [4, 2]), (3, [1, 2])]
    for i, (x, (target, blks)) in enumerate(zip(xs, nums)):
        cy = -9 + 2.7  # box centre: bottom + its height (as the game places it), minus half for the ground
        top = cy + 1.35
        for k, n in enumerate(blks):
            by = top - 0.6 + 0.81 + k * 1.62
            b += place(f"minigames/blocks/block_{cols[(i * 2 + k) % 6]}", x, by)
            b += label(n, x, by, 44)
        b += place("minigames/blocks/container", x, cy)
        if i != 2:
            b += place("minigames/blocks/container_lid", x, top - 0.31)          # closed: over the rim
        else:
            b += place("minigames/blocks/container_lid", x, top - 0.31 - 0.62)   # open: down by its height
        b += place("minigames/blocks/label", x, cy - 0.2)
        b += label(target, x, cy - 0.2, 48, fill="rgb(255,235,4)")
    b += place("ui/btn_home", -14.6, 7.6, 0.8)
    for i in range(5):
        b += place("ui/progress_dot_done" if i < 2 else "ui/progress_dot_empty", -2 + i, 7.8, 0.9)
    b += place("ui/coin", 12.2, 7.6, 0.8) + label("120", 13.8, 7.6, 30, fill="#2b2340", ink="#fff")
    b += place("ui/tutor", -13.4, -8.2, 0.9)
    b += place("ui/bubble", -7.6, -3.4, 0.75)
    b += label("Make each box match", -7.6, -2.7, 30, fill="#2b2340", ink="#fff")
    b += label("its number!", -7.6, -3.6, 30, fill="#2b2340", ink="#fff")
    b += place("ui/arrow", 3, 5.4, 0.8)
    return b


def builder_mock():
    b = backdrop()
    cfg = json.load(open(os.path.join(RES, "characters", "colors.json")))
    lay = json.load(open(os.path.join(RES, "characters", "layout.json")))
    b += place("characters/podium", 0, -3.2, 1.2)
    ch = character_svg(DEFAULT, cfg, lay, (0, 0))
    sx, sy = 640, 360 + 3.2 * PX
    b += f'<g transform="translate({sx} {sy}) scale({PX / 100 * 1.3})">{ch}</g>'
    for i, part in enumerate(["body", "hair", "mouth", "eyes", "hand", "foot"]):
        b += place(f"characters/icons/{part}", -7.5 + i * 3, -5.6, 0.9)
    b += place("ui/panel", 0, -12.8, 1.6)
    b += place("ui/btn_back", -14.6, 7.6, 0.8)
    return b


def render(body, out):
    svgp = out[:-4] + ".svg"
    open(svgp, "w").write(f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1280 720" width="1280" height="720">{body}</svg>')
    subprocess.run(["rsvg-convert", svgp, "-o", out], check=True)
    print(out)


if __name__ == "__main__":
    os.makedirs("/tmp/numbo-art", exist_ok=True)
    render(blocks_mock(), "/tmp/numbo-art/mock_blocks.png")
    render(builder_mock(), "/tmp/numbo-art/mock_builder.png")
