pack: بازگشت

# The first quest starts by itself. It is free and has no timer, since nothing is saved until it ends.
quest stars 0 icon home/props/suitcase: برگشتن به خونهٔ خانم‌جان
  prop suitcase at (40.6,19.6)
  camera cut (35,23) zoom 7.5
  & taraneh appears at (42,16.6) facing back-left
  & sound home/birds
  taraneh walks to lane-32 straight facing back-left
  taraneh says: ده سال گذشت… همون کوچه، همون در.
  & sound story/knock
  taraneh walks to lane-30
  & camera (29,25) zoom 8 for 3
  & sound story/key
  camera (22,33) zoom 13 for 2.5
  & taraneh does look-around
  & sound story/wind
  # Two lines, since a last line has no "go on" mark and this is where a new player learns to tap.
  taraneh surprised: وای… حوض خشک، شیشه‌ها شکسته.
  taraneh sad: چه بلایی سر خونهٔ خانم‌جان اومده؟
  rahim appears at lane-14(-3,0) facing right
  & camera (28,27.2) zoom 7 for 1.2
  rahim walks to taraneh straight
  & rahim says for 2: کیه؟ کی در رو باز کرد؟
  & taraneh turns left
  rahim surprised: ترانه‌خانم؟! خودتی باباجان؟ چشمم روشن!
  taraneh happy: مش‌رحیم! یه مو هم از سبیلتون کم نشده! خانم‌جان کجاست؟
  rahim sad: سه ساله درها رو بسته و رفته. نپرس کجا، باباجان. فقط گفت این رو بدم دستت.
  taraneh does read-letter for 1.2
  > ترانه‌جانم، سلام.
  > خانه را به نام تو کرده‌ام.
  > خواستی بفروش، خواستی بمان؛
  > ولی اول دستی به سر و رویش بکش.
  > هر گوشه‌اش نامه‌ای برایت دارد.
  > دلم می‌خواهد این نوروز،
  > سفره دوباره وسط حیات پهن شود.
  >
  > قربانت، خانم‌جان
  taraneh does idle nowait
  & sound story/memory
  taraneh proud: ده سال در رو به روم بست، حالا قایم‌باشک؟ باشه! تا نوروز همهٔ نامه‌ها رو پیدا می‌کنم.
  rahim happy: ای والله! از همین برگ‌ها شروع کن. جارو پشت دره.
  camera fade cut leaves zoom 7 nowait
  & taraneh appears at leaves
  & rahim appears at lane-13(-3,-1) facing back-right
  taraneh does sweep for 2.2
  & sound home/sweeping
  pashmak appears at (33,30.8) facing left
  & timeline cat-in-leaves pashmak leaves
  & taraneh does surprised nowait
  pashmak surprised, taraneh surprised: میوووو!
  rahim happy: نترس، پشمکه! صاحب‌خونهٔ واقعی اونه؛ ما فقط مهمونیم.
  taraneh does sweep for 1.2
  & sound home/sweeping
  repair leaves
  & camera leaves zoom 7 nowait
  taraneh does cheer
  & rahim does laugh
  & pashmak does meow

pack: حوض

quest stars 1: حوض رو پر از آب کن
  prop toolbox at pool(1.4,-1.6)
  camera cut pool zoom 8
  & taraneh appears at pool(5,-4.5) facing back-left
  & rahim appears at pool
  taraneh walks to pool(3,-1.8) facing back-left
  taraneh thinking: بچه که بودم، هندونه رو می‌نداختیم توی همین حوض تا خنک بشه.
  rahim proud: یه بار هم خودت دنبالش رفتی! آب روشناییه، باباجان. حوض که جون بگیره، خونه جون می‌گیره.
  taraneh happy: پس آستین‌ها بالا! این همه معماری خوندم، از پسِ یه حوض که برمیام.
  taraneh does sweep for 2.2
  & rahim does hammer for 2.2
  & sound home/hammering
  repair pool
  & camera pool zoom 8 nowait
  taraneh does cheer
  & rahim does laugh
  & sound home/water
  rahim happy: به‌به! آسمون دوباره اومد وسط حیاط.
  taraneh thinking: راستی، خانم‌جان توی نامه «حیاط» رو با «ت» نوشته. اون که سی سال معلم املا بود!
  rahim surprised: با «ت» نیست مگه؟… یعنی… برم ببینم چای دم کشید یا نه.
