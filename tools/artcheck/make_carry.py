"""Carry game: the double-decker bus in two layers (the body and the inside seen through the windows behind
the seated friends, the window frames and glass in front of them), a seat, and the masks of the two rows of
windows. 100 px are one world unit; the bus's pivot is the middle of its body."""
from svgkit import *

W, H = 1660, 760
BODY = (20, 20, 1620, 620)                  # x, y, w, h
UPPER = (80, 70, 1420, 150)                 # the upper deck's window band
LOWER = (80, 360, 1200, 150)                # the lower deck's window band, behind the door and the driver
SEATS = 5
YELLOW, YELLOW_DARK, ORANGE = "#ffc83d", "#e0a21a", "#ff8a3d"
GLASS, INSIDE = "#bfe9ff", "#8fc8ee"
PIVOT = (W / 2, 330)


def cells(band):
    x, y, w, h = band
    step = w / SEATS
    return [(x + step * i, y, step, h) for i in range(SEATS)]


def back():
    bx, by, bw, bh = BODY
    b = ellipse(W / 2, by + bh + 70, bw / 2, 26, fill="#000000", opacity=0.17)
    b += rect(bx, by + 12, bw, bh, 70, fill=YELLOW_DARK)
    b += rect(bx, by, bw, bh, 70, fill=YELLOW, stroke=INK, stroke_width=OUT_W)
    b += rect(bx + 10, by + bh - 110, bw - 20, 96, 48, fill="#000000", opacity=0.12)
    b += rect(bx + 4, 268, bw - 8, 54, 27, fill=ORANGE, stroke=INK, stroke_width=OUT_W)      # the band between the decks
    b += path(f"M{bx + 60},{by + 28} L{bx + 600},{by + 28}", opacity=0.55, **stroke_style("#ffffff", 10))
    # The inside, seen through the windows: a pale wall with a darker floor line.
    for band in (UPPER, LOWER):
        x, y, w, h = band
        b += rect(x, y, w, h, 30, fill=GLASS)
        b += rect(x, y + h - 40, w, 40, 20, fill=INSIDE)
    # The front: windscreen, the driver's wheel, a headlight and a bumper.
    b += rect(1320, 350, 280, 170, 40, fill=GLASS, stroke=INK, stroke_width=OUT_W)
    b += circle(1400, 486, 34, fill="none", stroke=INK, stroke_width=12)         # the driver's wheel
    b += path("M1370,486 L1430,486 M1400,486 L1400,516", **stroke_style(INK, 9))
    b += circle(1596, 568, 26, fill="#fff4d6", stroke=INK, stroke_width=6)
    b += rect(1500, 612, 150, 36, 18, fill="#c9c2dc", stroke=INK, stroke_width=6)
    b += rect(bx - 4, 612, 120, 36, 18, fill="#c9c2dc", stroke=INK, stroke_width=6)
    # The door, behind the front wheel.
    b += rect(1180, 536, 120, 84, 14, fill=YELLOW_DARK, opacity=0.5)
    for cx in (330, 1250):
        b += circle(cx, by + bh + 12, 82, fill=INK)
        b += circle(cx, by + bh + 12, 42, fill="#fff4d6", stroke=INK, stroke_width=7)
        b += circle(cx, by + bh + 12, 12, fill=INK)
    return svg(W, H, b, pivot=PIVOT)


def front():
    """Drawn over the seated friends: each window's frame and glint, and the pillars between the seats."""
    b = ""
    for band in (UPPER, LOWER):
        for (x, y, w, h) in cells(band):
            b += rect(x + 6, y, w - 12, h, 28, fill="none", stroke=YELLOW, stroke_width=16)
            b += rect(x + 12, y + 6, w - 24, h - 12, 24, fill="none", stroke=INK, stroke_width=OUT_W)
            b += path(f"M{x + 34},{y + 46} Q{x + 40},{y + 22} {x + 66},{y + 20}", opacity=0.75, **stroke_style("#ffffff", 9))
        x, y, w, h = band
        b += rect(x - 4, y - 6, w + 8, h + 12, 34, fill="none", stroke=INK, stroke_width=OUT_W)
    return svg(W, H, b, pivot=PIVOT)


def seat():
    """A seat's cushioned back, seen through its window; the pivot is where the friend sits."""
    b = rect(8, 8, 190, 120, 40, fill="#ff5a5f", stroke=INK, stroke_width=OUT_W)
    b += rect(16, 76, 174, 44, 22, fill="#000000", opacity=0.15)
    b += path("M34,40 Q36,24 56,22", opacity=0.6, **stroke_style("#ffffff", 8))
    return svg(206, 140, b, pivot=(103, 136))


def mask(band):
    x, y, w, h = band
    return svg(w, h, rect(0, 0, w, h, 0, fill="#ffffff"), pivot=(w / 2, h / 2))


def build():
    write("minigames/carry/bus_back.svg", back())
    write("minigames/carry/bus_front.svg", front())
    write("minigames/carry/seat.svg", seat())
    write("minigames/carry/mask_upper.svg", mask(UPPER))
    write("minigames/carry/mask_lower.svg", mask(LOWER))
    # Where the game puts each row's seats and mask, in world units from the bus's pivot.
    for name, band in (("upper", UPPER), ("lower", LOWER)):
        x, y, w, h = band
        centres = [round((cx + cw / 2 - PIVOT[0]) / 100, 3) for (cx, cy, cw, ch) in cells(band)]
        print(name, "mask centre", round((x + w / 2 - PIVOT[0]) / 100, 3), round((PIVOT[1] - (y + h / 2)) / 100, 3),
              "bottom", round((PIVOT[1] - (y + h)) / 100, 3), "seats x", centres)


if __name__ == "__main__":
    build()
