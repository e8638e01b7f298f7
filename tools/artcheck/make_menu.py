"""The menu's places, drawn as things a child wants to tap: the number house (the calculation games),
the dressing-up stage (the characters), the playground, the number train and the bus (the other games).
Each stands on its pivot at the middle of its ground line, with a soft shadow under it."""
from svgkit import *
from make_ui import rounded_poly, star_path
import make_logo as L

SUN, TANG, CHERRY, GRAPE, OCEAN, MINT = "#ffc83d", "#ff8a3d", "#ff5a5f", "#9b6bff", "#3d9bff", "#3ddc97"
GLASS, CREAM = "#bfe9ff", "#fff4d6"


def shadow(cx, cy, rx):
    return ellipse(cx, cy, rx, rx * 0.09, fill="#000000", opacity=0.17)


def hi(d, w=9, o=0.55):
    return path(d, opacity=o, **stroke_style("#ffffff", w))


def shade(d):
    return path(d, fill="#000000", opacity=0.14)


def bar(d, color, w=24):
    """A thick rounded beam: an ink stroke with the colour inside it."""
    return path(d, **stroke_style(INK, w + 2 * OUT_W)) + path(d, **stroke_style(color, w))


def window(x, y, w, h, r):
    b = rect(x, y, w, h, r, fill=GLASS, stroke=INK, stroke_width=OUT_W)
    b += path(f"M{x + w / 2},{y + 6} L{x + w / 2},{y + h - 6} M{x + 6},{y + h / 2} L{x + w - 6},{y + h / 2}", **stroke_style(INK, 6))
    b += hi(f"M{x + 12},{y + h * 0.36} Q{x + 13},{y + 12} {x + w * 0.32},{y + 11}", 7, 0.8)
    return b


def wheel(cx, cy, r, hub=SUN):
    b = circle(cx, cy, r, fill=INK)
    b += circle(cx, cy, r * 0.52, fill=hub, stroke=INK, stroke_width=6)
    b += circle(cx, cy, r * 0.16, fill=INK)
    return b


def house():
    b = shadow(330, 600, 300)
    b += rect(405, 95, 62, 150, 16, fill=INK) + rect(405, 88, 62, 150, 16, fill="#d9474c", stroke=INK, stroke_width=OUT_W)
    b += hi("M420,104 L420,130", 8, 0.5)
    b += rect(95, 280, 410, 320, 44, fill=SUN, stroke=INK, stroke_width=OUT_W)
    b += shade("M103,520 L497,520 L497,556 Q497,592 461,592 L139,592 Q103,592 103,556 Z")
    roof = rounded_poly([(36, 318), (300, 62), (564, 318)], 44)
    b += path(roof, fill=INK, transform="translate(0 12)")
    b += path(roof, fill=CHERRY, stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    b += path(rounded_poly([(96, 300), (300, 102), (504, 300)], 34), fill="#000000", opacity=0.12)
    b += hi("M96,282 L262,122", 10, 0.6)
    b += circle(300, 226, 46, fill=GLASS, stroke=INK, stroke_width=OUT_W)
    b += path("M270,226 L330,226 M300,196 L300,256", **stroke_style(INK, 6))
    b += window(128, 350, 92, 92, 24) + window(380, 350, 92, 92, 24)
    door = "M240,596 L240,470 Q240,404 300,404 Q360,404 360,470 L360,596 Z"
    b += path(door, fill=OCEAN, stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    b += shade("M246,540 L354,540 L354,590 L246,590 Z")
    b += circle(338, 506, 10, fill=SUN, stroke=INK, stroke_width=5)
    b += hi("M258,466 Q262,428 292,420", 8, 0.55)
    # the calculation games' number blocks stacked by the door
    b += L.block(596, 548, 88, MINT, L.ONE, -4) + L.block(692, 552, 88, GRAPE, L.TWO, 5) + L.block(640, 460, 88, TANG, L.THREE, -7)
    return trimmed(b, 760, 640, pivot=(360, 600))[0]


def stage():
    b = shadow(260, 596, 240)
    arch = "M36,596 L36,214 Q36,36 260,36 Q484,36 484,214 L484,596 Z"
    b += path(arch, fill=INK, transform="translate(0 10)")
    b += path(arch, fill=GRAPE, stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    b += hi("M66,300 L66,212 Q66,90 196,70", 11, 0.5)
    inner = "M96,596 L96,228 Q96,100 260,100 Q424,100 424,228 L424,596 Z"
    b += path(inner, fill=CREAM, stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    b += path("M96,520 L424,520 L424,596 L96,596 Z", fill="#000000", opacity=0.08)
    curtain_l = "M100,230 Q100,108 228,104 Q170,210 186,330 Q196,420 150,470 Q120,500 100,520 Z"
    curtain_r = "M420,230 Q420,108 292,104 Q350,210 334,330 Q324,420 370,470 Q400,500 420,520 Z"
    for c in (curtain_l, curtain_r):
        b += path(c, fill=CHERRY, stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    b += path("M130,160 Q150,260 140,380", opacity=0.22, **stroke_style("#000000", 14))
    b += path("M390,160 Q370,260 380,380", opacity=0.22, **stroke_style("#000000", 14))
    b += hi("M200,122 Q160,160 156,230", 8, 0.5)
    for i, (x, y) in enumerate([(92, 150), (150, 78), (260, 58), (370, 78), (428, 150)]):
        b += star_path(x, y, 22, fill=SUN, stroke=INK, stroke_width=6)
    return trimmed(b, 520, 620, pivot=(260, 596))[0]


def playground():
    b = shadow(420, 560, 380)
    # swing: two A-frames joined by a bar, a seat on two ropes
    b += bar("M70,548 L150,130 L230,548", OCEAN) + bar("M330,548 L410,130 L490,548", OCEAN)
    b += bar("M150,130 L410,130", TANG, 28)
    b += hi("M160,124 L300,124", 7, 0.6)
    b += path("M236,140 L236,404 M324,140 L324,404", **stroke_style(INK, 7))
    b += rect(210, 396, 140, 30, 15, fill=CHERRY, stroke=INK, stroke_width=OUT_W)
    # slide: a ladder up to a platform, then the chute curving down to the grass
    b += bar("M560,548 L580,216", SUN, 18) + bar("M650,548 L660,216", SUN, 18)
    for y in (300, 380, 460):
        b += path(f"M{575 - (y - 216) * 0.06:.0f},{y} L{658 - (y - 216) * 0.03:.0f},{y}", **stroke_style(INK, 10))
    b += rect(548, 190, 130, 36, 18, fill=GRAPE, stroke=INK, stroke_width=OUT_W)
    chute = "M660,214 Q720,226 744,360 Q764,508 850,528"
    b += path(chute, **stroke_style(INK, 64)) + path(chute, **stroke_style(MINT, 46))
    b += path(chute, transform="translate(0 10)", opacity=0.16, **stroke_style("#000000", 18))
    b += path("M668,212 Q716,224 736,330", opacity=0.6, **stroke_style("#ffffff", 9))
    return trimmed(b, 900, 600, pivot=(440, 560))[0]


def train():
    b = shadow(340, 356, 320)
    # the wagon full of number blocks
    b += L.block(112, 150, 70, CHERRY, L.ONE, -6) + L.block(190, 140, 70, SUN, L.TWO, 4) + L.block(268, 150, 70, MINT, L.THREE, -4)
    b += rect(56, 176, 270, 120, 30, fill=OCEAN, stroke=INK, stroke_width=OUT_W)
    b += shade("M64,256 L318,256 L318,268 Q318,288 298,288 L84,288 Q64,288 64,268 Z")
    b += hi("M78,204 Q80,192 96,192 L200,192", 8, 0.55)
    b += path("M326,250 L370,250", **stroke_style(INK, 14))
    # the engine
    b += rect(360, 150, 240, 150, 34, fill=CHERRY, stroke=INK, stroke_width=OUT_W)
    b += shade("M368,256 L592,256 L592,266 Q592,292 566,292 L394,292 Q368,292 368,266 Z")
    b += rect(384, 82, 58, 80, 16, fill=INK) + rect(376, 64, 74, 30, 14, fill=GRAPE, stroke=INK, stroke_width=OUT_W)
    b += rect(470, 50, 140, 130, 28, fill=TANG, stroke=INK, stroke_width=OUT_W)
    b += rect(452, 30, 176, 34, 17, fill=GRAPE, stroke=INK, stroke_width=OUT_W)
    b += window(496, 74, 88, 66, 18)
    b += hi("M382,176 Q384,166 398,166 L440,166", 8, 0.55)
    b += circle(596, 230, 14, fill=SUN, stroke=INK, stroke_width=5)
    for x in (120, 262):
        b += wheel(x, 304, 34)
    for x in (420, 548):
        b += wheel(x, 300, 42)
    return trimmed(b, 680, 380, pivot=(340, 356))[0]


def bus():
    b = shadow(320, 338, 290)
    body = "M60,80 Q60,46 96,46 L520,46 Q600,46 612,130 L620,220 Q622,286 566,286 L96,286 Q60,286 60,250 Z"
    b += path(body, fill=INK, transform="translate(0 10)")
    b += path(body, fill=SUN, stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    b += path("M66,214 L616,214 L618,232 L66,232 Z", fill=TANG)
    b += shade("M66,250 L618,250 Q616,280 566,280 L96,280 Q66,280 66,256 Z")
    for x in (92, 198, 304):
        b += window(x, 78, 88, 84, 20)
    b += path("M420,76 L506,76 Q520,76 520,90 L520,272 L420,272 Z", fill=GLASS, stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    b += path("M470,82 L470,266", **stroke_style(INK, 6))
    b += path("M540,80 L580,80 Q596,84 600,130 L604,170 L540,170 Z", fill=GLASS, stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    b += hi("M84,66 L300,66", 8, 0.6)
    b += circle(606, 246, 14, fill=CREAM, stroke=INK, stroke_width=5)
    b += wheel(170, 292, 44) + wheel(486, 292, 44)
    return trimmed(b, 660, 360, pivot=(320, 338))[0]


def check():
    """The tick beside the chosen language."""
    b = circle(32, 35, 26, fill="#21a870")
    b += circle(32, 32, 26, fill=MINT, stroke=INK, stroke_width=OUT_W)
    b += path("M19,32 L28,41 L45,22", **stroke_style(INK, 14)) + path("M19,32 L28,41 L45,22", **stroke_style("#ffffff", 7))
    return trimmed(b, 64, 68)[0]


def build():
    write("menu/check.svg", check())
    write("menu/house.svg", house())
    write("menu/stage.svg", stage())
    write("menu/playground.svg", playground())
    write("menu/train.svg", train())
    write("menu/bus.svg", bus())


if __name__ == "__main__":
    build()
