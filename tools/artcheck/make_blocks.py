"""Blocks game: number blocks (a light one for tinting and five coloured ones), the toy box container,
its lid and the dark label plate that carries the yellow target number."""
from svgkit import *

COLOURS = {"orange": ("#ff8a3d", "#d9661f"), "blue": ("#3d9bff", "#1f74d6"), "green": ("#3ddc97", "#1fb073"),
           "pink": ("#ff6fa5", "#e04a82"), "purple": ("#9b6bff", "#7446e0"), "yellow": ("#ffc83d", "#e0a21a")}


def block(fill, dark, ink=INK):
    s, r = 150, 40
    b = rect(8, 14, s, s, r, fill=dark)                                # the block's depth, seen below it
    b += rect(8, 8, s, s, r, fill=fill, stroke=ink, stroke_width=OUT_W)
    b += rect(16, 104, s - 16, 48, 22, fill="#000000", opacity=0.14)    # soft shade on the lower side
    b += rect(20, 18, s - 24, 30, 15, fill="#ffffff", opacity=0.35)     # light top face
    b += path("M28,52 Q28,32 48,30", opacity=0.7, **stroke_style("#ffffff", 9))
    return trimmed(b, 170, 180)[0]


def container():
    W, H = 320, 280
    b = rect(10, 20, W - 20, H - 26, 46, fill="#c98b52")                              # depth
    b += rect(10, 14, W - 20, H - 26, 46, fill="#ffe3b3", stroke=INK, stroke_width=OUT_W)
    for x in (84, 160, 236):                                                        # toy-box planks
        b += path(f"M{x},{80} L{x},{H - 40}", opacity=0.5, **stroke_style("#eebf84", 10))
    b += rect(18, H - 90, W - 36, 66, 34, fill="#000000", opacity=0.1)
    b += rect(4, 10, W - 8, 60, 30, fill="#f5b86a", stroke=INK, stroke_width=OUT_W)  # rim: the top 0.6 units
    b += path("M30,26 L110,26", opacity=0.6, **stroke_style("#ffffff", 8))
    b += path("M34,92 Q34,82 44,82", opacity=0.7, **stroke_style("#ffffff", 8))
    return trimmed(b, W, H)[0]


def lid():
    W = 320
    b = rect(6, 16, W - 12, 40, 20, fill="#c4773a")
    b += rect(6, 10, W - 12, 40, 20, fill="#ff9f4d", stroke=INK, stroke_width=OUT_W)
    b += rect(120, 0, 80, 22, 11, fill="#ff9f4d", stroke=INK, stroke_width=OUT_W)    # handle
    b += rect(6, 10, W - 12, 40, 20, fill="none", stroke=INK, stroke_width=OUT_W)
    b += path("M30,24 L120,24", opacity=0.6, **stroke_style("#ffffff", 7))
    return trimmed(b, W, 64)[0]


def label():
    b = rect(6, 12, 150, 104, 34, fill="#1a142a")
    b += rect(6, 6, 150, 104, 34, fill="#3b3160", stroke=INK, stroke_width=OUT_W)
    b += rect(16, 16, 130, 84, 26, fill="none", stroke="#51467e", stroke_width=4)
    b += path("M26,30 Q28,22 40,22", opacity=0.45, **stroke_style("#ffffff", 6))
    return trimmed(b, 162, 124)[0]


def build():
    write("minigames/blocks/block.svg", block("#ebebeb", "#b9b9b9", TINT_INK))
    for name, (c, d) in COLOURS.items():
        write(f"minigames/blocks/block_{name}.svg", block(c, d))
    write("minigames/blocks/container.svg", container())
    write("minigames/blocks/container_lid.svg", lid())
    write("minigames/blocks/label.svg", label())


if __name__ == "__main__":
    build()
