"""The one palette of the game's art. Every drawing takes its colours from here."""

# night and room blues (walls, skies, dark UI bands)
INK = "#1B2039"         # deepest night, outlines of night pieces, pop shade
NIGHT = "#263059"       # night sky, dark bands
DUSK = "#37467A"        # room walls in the dark, header bars
TWILIGHT = "#52639A"    # lit wall, distant hills
MIST = "#8794C2"        # moonlit edges, far highlights
FROST = "#C9D0EA"       # moon, star cores, cold highlights

# lamp light
EMBER = "#D9873A"       # deep lamp amber, flame edge
AMBER = "#F0AE55"       # lamp light, warm window
HONEY = "#F7CD7D"       # lit surfaces
GLOW = "#FFE7AE"        # brightest warm light

# paper UI
CREAM = "#FCF3DF"       # UI panel paper
PAPER = "#F3E3C3"       # panel inner area, keys
PAPER_SHADE = "#E2CBA0" # paper shading, stitched borders
OUTLINE = "#4A3426"     # thin dark-brown outline of UI and figures
DEEP_BROWN = "#33241B"  # darkest brown, text on paper

# woods (furniture)
WOOD_LIGHT = "#D5A373"
WOOD = "#B27B4D"
WOOD_DARK = "#865634"
WOOD_DEEP = "#5E3B24"

# the girl: rose and peach
ROSE = "#E58A9C"
ROSE_DEEP = "#C2607A"
PEACH = "#F7BBA0"
BLUSH = "#F39A9A"

# the mother: lavender and slate
LAVENDER = "#9A86C0"
LAVENDER_DEEP = "#6F5F9A"
SLATE = "#4F5B88"

# buttons
TEAL = "#3E9A95"
TEAL_LIGHT = "#72C2B7"
TEAL_DARK = "#2A6E6B"

# skin and hair
SKIN = "#F9DCC4"
SKIN_SHADE = "#EDB99C"
HAIR_GIRL = "#8A5334"
HAIR_GIRL_LIGHT = "#A86B45"
HAIR_MOTHER = "#5E3A2B"
HAIR_MOTHER_LIGHT = "#7D5240"

# plants and small accents
LEAF = "#7FA866"
LEAF_DARK = "#557C47"
BERRY = "#D2594F"       # ribbons, red accents
GOLD = "#E2B44E"        # brass, frames
GOLD_DARK = "#A67C2E"
STONE = "#A7A3B3"       # greys (locked, metal)
STONE_DARK = "#6C6A7C"
LOCKED_PAPER = "#DDD7CD"
WHITE = "#FFFDF7"

# walls and floors of the room shells (plaster tones, stone, tile)
PLASTER = "#E6D3B3"     # warm cream plaster
PLASTER_SHADE = "#C7AE8A"
SAGE = "#A3B397"        # green-grey plaster
SAGE_DEEP = "#7D8F72"
CLAY = "#D2A394"        # rose plaster
CLAY_DEEP = "#AE7C70"
SLATE_BLUE = "#8E9DBA"  # cool blue plaster
SLATE_BLUE_DEEP = "#6C7A98"
TILE = "#E9EEF0"        # glazed white tile
TILE_DEEP = "#B9C6CC"

# named groups for the palette sheet, in display order
GROUPS = [
    ("Night and rooms", [("INK", INK), ("NIGHT", NIGHT), ("DUSK", DUSK), ("TWILIGHT", TWILIGHT), ("MIST", MIST), ("FROST", FROST)]),
    ("Lamp light", [("EMBER", EMBER), ("AMBER", AMBER), ("HONEY", HONEY), ("GLOW", GLOW)]),
    ("Paper UI", [("CREAM", CREAM), ("PAPER", PAPER), ("PAPER_SHADE", PAPER_SHADE), ("OUTLINE", OUTLINE), ("DEEP_BROWN", DEEP_BROWN), ("WHITE", WHITE)]),
    ("Woods", [("WOOD_LIGHT", WOOD_LIGHT), ("WOOD", WOOD), ("WOOD_DARK", WOOD_DARK), ("WOOD_DEEP", WOOD_DEEP)]),
    ("The girl", [("ROSE", ROSE), ("ROSE_DEEP", ROSE_DEEP), ("PEACH", PEACH), ("BLUSH", BLUSH), ("HAIR_GIRL", HAIR_GIRL), ("SKIN", SKIN)]),
    ("The mother", [("LAVENDER", LAVENDER), ("LAVENDER_DEEP", LAVENDER_DEEP), ("SLATE", SLATE), ("HAIR_MOTHER", HAIR_MOTHER), ("SKIN_SHADE", SKIN_SHADE)]),
    ("Buttons", [("TEAL", TEAL), ("TEAL_LIGHT", TEAL_LIGHT), ("TEAL_DARK", TEAL_DARK)]),
    ("Walls", [("PLASTER", PLASTER), ("PLASTER_SHADE", PLASTER_SHADE), ("SAGE", SAGE), ("SAGE_DEEP", SAGE_DEEP), ("CLAY", CLAY), ("CLAY_DEEP", CLAY_DEEP),
               ("SLATE_BLUE", SLATE_BLUE), ("SLATE_BLUE_DEEP", SLATE_BLUE_DEEP), ("TILE", TILE), ("TILE_DEEP", TILE_DEEP)]),
    ("Accents", [("LEAF", LEAF), ("LEAF_DARK", LEAF_DARK), ("BERRY", BERRY), ("GOLD", GOLD), ("GOLD_DARK", GOLD_DARK), ("STONE", STONE), ("STONE_DARK", STONE_DARK), ("LOCKED_PAPER", LOCKED_PAPER)]),
]
